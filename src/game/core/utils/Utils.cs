using System.Globalization;
using System.Numerics;
using Quillvane.Engine.Geometry;
using Quillvane.Engine.Rendering;
using Quillvane.Engine.Scene;
using Quillvane.Engine.Timing;
using Quillvane.Engine.UI;

namespace Quillvane.PelloranGame.Core.Utils;

/// <summary>Shared helpers: the main camera and the pointer, time texts, angles, and the game's random draws.</summary>
public static class Utils
{
    /// <summary>Interface elements on this layer lie under the pointer without hiding the scene from it.</summary>
    public const int PassThroughUiLayer = 13;

    // The running world's: its camera, its interface ray test, and the hits list that test fills.
    static readonly WorldStatic<Camera?> _mainCamera = new();
    static readonly WorldStatic<List<UiHit>> uiHits = new(static () => new());
    static readonly WorldStatic<IUiRaycaster?> raycaster = new();

    // Clocks and countdowns ask every frame; the text changes once a minute or a second, so the last one is kept. Key
    // and text sit in one object, replaced whole, so worlds on two threads never read one's text under the other's key.
    sealed record ShownText(int Key, string Text);
    static ShownText lastHour = new(int.MinValue, ""), lastCountdown = new(int.MinValue, "");

    static World CurrentWorld => World.Current ?? throw new InvalidOperationException("no world is running");

    /// <summary>The world's seeded randomness; every draw of the game goes through it.</summary>
    internal static GameRandom Random => CurrentWorld.Random;

    public static Camera? GetMainCamera()
    {
        var world = CurrentWorld;
        if (_mainCamera.In(world) is { } cached && cached.Exists()) return cached;
        var camera = RenderSystem.Of(world).MainCamera;
        _mainCamera.Set(world, camera);
        return camera;
    }

    /// <summary>The pointer in screen pixels, with z the distance of the main camera from the world's z = 0 plane.</summary>
    public static Vector3 GetMousePos()
    {
        var pointer = CurrentWorld.Input.PointerPosition;
        var camera = GetMainCamera();
        return new Vector3(pointer.X, pointer.Y, camera == null ? 0f : MathF.Abs(camera.Transform.Position.Z));
    }

    public static Vector3 GetMouseWorldPos() => RequireCamera().ScreenToWorldPoint(GetMousePos());

    public static Ray GetMouseRay() => RequireCamera().ScreenPointToRay(GetMousePos());

    static Camera RequireCamera() => GetMainCamera() ?? throw new InvalidOperationException("the scene has no main camera");

    /// <summary>A duration written with a duration pattern such as <c>hh\:mm\:ss</c>.</summary>
    public static string GetTimeStringFromSeconds(int seconds, string format) =>
        TimeSpan.FromSeconds(seconds).ToString(format, CultureInfo.InvariantCulture);

    /// <summary>
    /// Seconds of the day on a 12-hour clock. The hour after noon keeps 12 ("12:30 PM"); midnight's hour reads 00.
    /// The noon hour comes off any time past 46799 s before the seconds are dropped, so a time within the last game
    /// second of that hour (46799.5 s) already reads 00:59 PM.
    /// </summary>
    public static string GetHourTime(float time)
    {
        var (shown, pm) = TwelveHourSeconds(time);
        int key = shown / 60 * 2 + (pm ? 1 : 0);
        var last = lastHour;
        if (key != last.Key) lastHour = last = new(key, GetTimeStringFromSeconds(shown, @"hh\:mm") + (pm ? " PM" : " AM"));
        return last.Text;
    }

    /// <summary>The hour (0 to 12), the minute and the half of the day that <see cref="GetHourTime"/> writes.</summary>
    public static (int Hour, int Minute, bool Pm) GetHourParts(float time)
    {
        var (shown, pm) = TwelveHourSeconds(time);
        return (shown / 3600, shown / 60 % 60, pm);
    }

    static (int Seconds, bool Pm) TwelveHourSeconds(float time) => ((int)(time > 46799 ? time - 43200 : time), time >= 43200);

    /// <summary>Minutes and two-digit seconds ("1:05"); minutes run on past an hour.</summary>
    public static string FormatTime(float time)
    {
        int minutes = (int)time / 60;
        int seconds = (int)(time - minutes * 60);
        int key = minutes * 60 + seconds;
        var last = lastCountdown;
        if (key != last.Key)
            lastCountdown = last = new(key, minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("00", CultureInfo.InvariantCulture));
        return last.Text;
    }

    /// <summary>Where a value lies between min (0) and max (1); not clamped.</summary>
    public static float NormalizeValue(float valueToNormalize, float valueMax, float valueMin) =>
        (valueToNormalize - valueMin) / (valueMax - valueMin);

    /// <summary>An angle in degrees wrapped into [-180, 180).</summary>
    public static float GetEuler360Rotation(float rotationInEuler)
    {
        float b = rotationInEuler + 180f;
        b -= MathF.Floor(b / 360f) * 360f;
        return b >= 0 ? MathF.Min(b, 360f) - 180f : -180f;
    }

    /// <summary>Shuffles in place, from the last element down; a list of fewer than two draws nothing.</summary>
    public static void ShuffleList<T>(IList<T> listToShuffle)
    {
        int n = listToShuffle.Count;
        if (n < 2) return;
        var random = Random;
        while (n > 1)
        {
            int k = random.Range(0, n);
            n--;
            (listToShuffle[k], listToShuffle[n]) = (listToShuffle[n], listToShuffle[k]);
        }
    }

    /// <summary>Destroys every direct child; they go at the end of the frame, so the count holds while this runs.</summary>
    public static void CleanChildrens(Transform parent)
    {
        for (int i = 0; i < parent.ChildCount; i++) parent.GetChild(i).Node.Destroy();
    }

    /// <summary>True when an interface element that is not on the pass-through layer lies under the pointer.</summary>
    public static bool IsInputOverUI()
    {
        var world = CurrentWorld;
        // Asked every frame by the input: look the system up once per world, not on each call.
        var rays = raycaster.In(world);
        if (rays == null)
        {
            rays = world.GetSystem<IUiRaycaster>();
            if (rays == null) return false;
            raycaster.Set(world, rays);
        }
        var hits = uiHits.In(world);
        hits.Clear();
        rays.RaycastAll(world.Input.PointerPosition, hits);
        bool over = false;
        foreach (var hit in hits)
            if (hit.Layer != PassThroughUiLayer) { over = true; break; }
        hits.Clear();
        return over;
    }

    /// <summary>A draw that succeeds for a roll in [0, 100] at most the rarity; each point of luck lowers the roll by 0.05.</summary>
    public static bool HandleRngDraw(float drawRarity, int luckModifier) =>
        Random.Range(0f, 100f) + luckModifier * -0.05f <= drawRarity;

    /// <summary>A uniform integer from min to max, both included (the bounds are taken in either order).</summary>
    public static int RandomValue(int min, int max)
    {
        if (max < min) (min, max) = (max, min);
        ulong span = (ulong)((long)max - min + 1);
        return (int)(min + (long)(Random.NextUInt() * span >> 32));
    }
}
