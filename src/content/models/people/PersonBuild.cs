namespace Quillvane.PelloranGame.Content.Models.People;

/// <summary>
/// The proportions of a body: how tall (every length scales with it), how broad across the shoulders and hips, how
/// much belly, and how long the legs are against the trunk. Joint places and the walk's stride come from these.
/// </summary>
public sealed record PersonBuild(string Name, float Height = 1f, float Breadth = 1f, float Belly = 0f, float Legs = 1f)
{
    public static readonly PersonBuild Average = new("average");
    public static readonly PersonBuild Slim = new("slim", Height: 0.97f, Breadth: 0.88f);
    public static readonly PersonBuild Tall = new("tall", Height: 1.07f, Breadth: 0.95f, Legs: 1.04f);
    public static readonly PersonBuild Stocky = new("stocky", Height: 0.96f, Breadth: 1.14f, Belly: 0.03f);
    public static readonly PersonBuild Heavy = new("heavy", Height: 1.02f, Breadth: 1.2f, Belly: 0.07f);
    public static readonly PersonBuild Short = new("short", Height: 0.9f, Breadth: 0.95f, Legs: 0.96f);

    public float AnkleHeight => 0.08f * Height;
    public float Shin => 0.42f * Height * Legs;
    public float Thigh => 0.44f * Height * Legs;
    public float HipHeight => AnkleHeight + Shin + Thigh;
    public float HipSpread => 0.09f * Breadth;
    public float Waist => 0.1f * Height;
    public float Trunk => 0.44f * Height;
    public float ShoulderSpread => 0.195f * Breadth + Belly * 0.4f;
    public float ShoulderDrop => 0.03f * Height;
    public float Neck => 0.07f * Height;
    public float UpperArm => 0.29f * Height;
    public float Forearm => 0.25f * Height;
    public float Hand => 0.16f * Height;
    public float HeadHeight => 0.23f * Height;

    /// <summary>Height of the top of the head above the soles.</summary>
    public float Stature => HipHeight + Waist + Trunk + Neck + HeadHeight;
}
