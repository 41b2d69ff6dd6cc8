using Quillvane.PelloranGame.Store.Interaction;

namespace Quillvane.PelloranGame.Store.Interaction.Seams;

/// <summary>A checkout counter as the hands see it: the player can stand behind it and step away.</summary>
public interface ICheckout : ILeavable
{
    bool IsPlayerBehind { get; }
}
