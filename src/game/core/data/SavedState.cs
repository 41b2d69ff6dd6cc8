using Quillvane.PelloranGame.Core.Save;

namespace Quillvane.PelloranGame.Core.Data;

/// <summary>The save layer as the content assets read it: prices, unlocked licences and the store's progress live there.</summary>
internal static class SavedState
{
    public static DataSaver Saver => DataSaver.Instance ?? throw new InvalidOperationException("no save layer in the scene");
}
