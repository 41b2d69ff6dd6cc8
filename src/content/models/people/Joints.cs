namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// The joints of a person, by name: hips carry the legs and the spine, the spine the arms and the neck, the neck
/// the head. No clip turns the head, so game code may turn it (a customer looking at the counter).
/// </summary>
public static class Joints
{
    public const string Hips = "hips", Spine = "spine", Neck = "neck", Head = "head";
    public const string ArmL = "arm.L", ForearmL = "forearm.L", HandL = "hand.L";
    public const string ArmR = "arm.R", ForearmR = "forearm.R", HandR = "hand.R";
    public const string ThighL = "thigh.L", ShinL = "shin.L", FootL = "foot.L";
    public const string ThighR = "thigh.R", ShinR = "shin.R", FootR = "foot.R";

    public static readonly string[] All =
        [Hips, Spine, Neck, Head, ArmL, ForearmL, HandL, ArmR, ForearmR, HandR, ThighL, ShinL, FootL, ThighR, ShinR, FootR];
}
