using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Store.Furniture;

/// <summary>A decoration piece: placed like any furniture and saved in the decorations' own table.</summary>
public class DecorationFurniture : Furniture
{
    public override void SaveData(bool force) => DataSaver.Instance?.SaveDecoration(this, force);

    /// <summary>Turns the highlight off for the piece and for the part that stands in for it.</summary>
    public void DisableOutline()
    {
        TurnOutlineOff(this);
        if (GetComponentInChildren<FurnitureReplaceHelper>() is { } helper) TurnOutlineOff(helper);
    }

    static void TurnOutlineOff(Interaction.Interactable target)
    {
        target.ShowOutlineImpl(false);
        target.needOutline = false;
    }
}
