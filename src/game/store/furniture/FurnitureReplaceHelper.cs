using Quillvane.PelloranGame.Core.Data;
using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>A part of a piece that stands for the whole piece: a long press on it moves the piece.</summary>
public sealed class FurnitureReplaceHelper : Interactable
{
    Furniture? furniture;

    public bool useFurnitureGetDefaultAction { get; set; }

    /// <summary>The piece this part belongs to, found among the ancestors on first use.</summary>
    public Furniture? Furniture => furniture ??= GetComponentInParent<Furniture>();

    public override bool SupportsLongClick() => true;

    public override void OnInteractionAction(InteractionSystem context) => StartLongClickCheck();

    public override void HandleLongClick()
    {
        if (Furniture is { } piece) InteractionSystem.Instance?.HandleLongClicked(piece);
    }

    public override ActionData? GetDefaultAction(InteractionSystem context) =>
        useFurnitureGetDefaultAction && Furniture is { } piece ? piece.GetDefaultAction(context) : base.GetDefaultAction(context);

    public override bool CanBeInteracted(InteractionSystem context) => Furniture?.CanBeInteracted(context) ?? false;

    public override bool ShouldDisplayLongClickInteractionHint() => Furniture?.ShouldDisplayLongClickInteractionHint() ?? false;
}
