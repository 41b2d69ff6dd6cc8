using System.Numerics;
using Quillvane.Engine.Animation;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.Tweening;

namespace Quillvane.PelloranGame.Store.Customers;

/// <summary>
/// Plays a person's moves. The clips come in a fixed order — walking, idling, taking a product, holding out money —
/// followed by named states (sitting, defeated, victory, sad) that other scenes ask for by name. Customers carry the
/// shopping bag; everybody else walks empty-handed.
/// </summary>
public sealed class ClientModel : Component
{
    public const float Fade = 0.1f;
    public const int WalkIndex = 0, IdleIndex = 1, BuyIndex = 2, GiveMoneyIndex = 3;
    public const string SitName = "sitting", LoseName = "defeated", VictoryName = "victory", SadName = "sad";
    const float HeadDelay = 0.3f, HeadTurnSeconds = 0.5f, FreezeAfter = 1f;

    /// <summary>The head, turned a little down and aside while money is held out; optional.</summary>
    public Transform? head { get; set; }
    public Vector3 giveHeadModifier { get; set; } = new(-20, 0, 10);
    public Node? ShoppingBag { get; set; }

    Animator? anims;
    readonly List<string> animationNames = new();
    bool init;

    public IReadOnlyList<string> AnimationNames => animationNames;

    // A customer equipped before its first frame has already shown its bag; everybody else hides it here.
    protected override void Start() => Init(false);

    /// <summary>Once per body: finds the animation, shows or hides the bag, and reads the clips' names.</summary>
    public void Init(bool showShoppingBag)
    {
        if (init) return;
        init = true;
        anims = GetComponent<Animator>() ?? GetComponentInChildren<Animator>();
        ShoppingBag?.SetActive(showShoppingBag);
        if (anims != null)
            foreach (var clip in anims.Clips) animationNames.Add(clip.Name);
    }

    public void PlayWalk() => PlayClip(WalkIndex);
    public void PlayIdle() => PlayClip(IdleIndex);
    public void PlayBuy() => PlayClip(BuyIndex);

    /// <summary>
    /// Holds the money out: the arm comes forward, the head bows toward it, and a second later the body freezes so
    /// until <see cref="Resume"/>.
    /// </summary>
    public void PlayGiveMoney()
    {
        PlayClip(GiveMoneyIndex);
        StopAllRoutines();
        if (head != null) StartRoutine(TurnHead(head));
        StartRoutine(FreezeLater());
    }

    public void Resume() => anims?.Resume();

    /// <summary>Cross-fades to a clip by its place in the list; false for a place outside it.</summary>
    public bool PlayAnimation(int index, float fade)
    {
        if (index < 0 || index >= animationNames.Count) return false;
        return anims!.CrossFade(index, fade);
    }

    public void PlaySit() => PlayNamed(SitName);
    public void PlayLose() => PlayNamed(LoseName);
    public void PlayVictory() => PlayNamed(VictoryName);
    public void PlaySad() => PlayNamed(SadName);

    public void ScheduledPlayIdle(float seconds) => StartRoutine(IdleLater(seconds));

    void PlayClip(int index)
    {
        Init(false);
        anims?.Resume();
        PlayAnimation(index, Fade);
    }

    void PlayNamed(string name)
    {
        Init(false);
        int index = animationNames.IndexOf(name);
        if (index >= 0) anims!.CrossFade(index, Fade);
    }

    IEnumerator<object?> TurnHead(Transform h)
    {
        yield return Wait.Seconds(HeadDelay);
        h.DoLocalRotate(giveHeadModifier, HeadTurnSeconds);
    }

    IEnumerator<object?> FreezeLater()
    {
        yield return Wait.Seconds(FreezeAfter);
        anims?.Stop();
    }

    IEnumerator<object?> IdleLater(float seconds)
    {
        yield return Wait.Seconds(seconds);
        PlayIdle();
    }
}
