namespace Quillvane.PelloranGame.Desktop.Services;

/// <summary>Key names of the local cloud store, which become file names: letters, digits, '_', '-' and '.', not first.</summary>
public static class CloudKey
{
    public static bool IsValid(string? key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > 200 || key[0] == '.') return false;
        foreach (char c in key)
            if (!(char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.')) return false;
        return true;
    }

    public static string Checked(string key) =>
        IsValid(key) ? key : throw new ArgumentException($"not a valid cloud key (a plain file name): '{key}'", nameof(key));
}
