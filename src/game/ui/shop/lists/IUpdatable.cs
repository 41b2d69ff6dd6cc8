using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.UI.Shop.Lists;

/// <summary>A card of a plain list of buyables: shown once for its record, and brought up to date when asked.</summary>
public interface IUpdatable
{
    void Init(IBuyable buyable);
    void UpdateState();
}
