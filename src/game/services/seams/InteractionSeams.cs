namespace Quillvane.PelloranGame.Services.Seams;

/// <summary>The world interaction: aiming, acting on objects, and the hint line it keeps.</summary>
public interface IWorldInteraction
{
    /// <summary>Stops or resumes all interaction with the world (the screens take the input meanwhile).</summary>
    void LockInput(bool locked);

    /// <summary>Marks a new message as shown on the hint line, so the next aim rewrites it.</summary>
    void ResetForNewMessage();
}
