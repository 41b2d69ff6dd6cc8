using Quillvane.PelloranGame.Core.Data;

namespace Quillvane.PelloranGame.UI;

/// <summary>What carries out an action chosen on an on-screen button: the interaction system.</summary>
public interface IActionPerformer
{
    void PerformAction(ActionType action);
}
