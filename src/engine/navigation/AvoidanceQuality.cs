namespace Quillvane.Engine.Navigation;

/// <summary>
/// How carefully an agent steers round the walkers near it: how many ways of walking on it weighs each frame. None
/// walks straight through them. Low suits walkers that seldom meet: in a dense crowd its few ways can leave some
/// held up until they end their walks short. From medium up a crowd of twenty crossing one room all arrive.
/// </summary>
public enum AvoidanceQuality
{
    None,
    Low,
    Medium,
    Good,
    High,
}
