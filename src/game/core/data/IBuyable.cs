namespace Quillvane.PelloranGame.Core.Data;

/// <summary>Anything the shop screens list with a price and a name.</summary>
public interface IBuyable
{
    float GetPrice();
    string GetName();
}
