namespace Quillvane.Engine.Input;

/// <summary>
/// A binding of an action to a control path, or a composite (its path names the composite's kind, such as
/// "2DVector") followed by its parts. Used as a mask, every field that is set must match and the others match anything.
/// </summary>
public sealed record InputBinding
{
    public string? Name { get; init; }
    public string? Id { get; init; }
    public string? Path { get; init; }
    public string? Interactions { get; init; }
    public string? Processors { get; init; }
    public string? Groups { get; init; }
    public string? Action { get; init; }
    public bool IsComposite { get; init; }
    public bool IsPartOfComposite { get; init; }

    /// <summary>Whether a binding has every field this mask sets.</summary>
    public bool Matches(InputBinding binding) =>
        Same(Name, binding.Name) && Same(Id, binding.Id) && Same(Path, binding.Path) && Same(Groups, binding.Groups)
        && Same(Action, binding.Action);

    static bool Same(string? mask, string? value) => mask == null || string.Equals(mask, value, StringComparison.OrdinalIgnoreCase);
}
