namespace Quillvane.PelloranGame.Store.Hub;

/// <summary>The printed text of a price tag.</summary>
public interface IPriceText
{
    string Text { get; set; }
}
