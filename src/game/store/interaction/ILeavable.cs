namespace Quillvane.PelloranGame.Store.Interaction;

/// <summary>A place the player stands at and can step away from, such as the checkout counter.</summary>
public interface ILeavable
{
    void Leave();
}
