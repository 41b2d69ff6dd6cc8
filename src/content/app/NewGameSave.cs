namespace Quillvane.PelloranGame.Content.App;

/// <summary>The new-game database shipped with the game as the text resource named "save".</summary>
public static class NewGameSave
{
    public static string? Read()
    {
        using var stream = typeof(NewGameSave).Assembly.GetManifestResourceStream("save");
        if (stream == null) return null;
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
