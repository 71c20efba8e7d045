using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The tap speed-up: every tap doubles the customers' pace, which drops back about a second
/// after the last tap. The factor sits under static names, as a game process keeps it, and each
/// scene holds its own (see <see cref="SceneLocal{T}"/>); the scene's instance runs the countdown.
/// </summary>
public sealed class ClickSpeed : Component
{
    private static readonly SceneLocal<Tap> Local = new(() => new Tap());

    private static Tap S => Local.Value;

    public static ChangeEvent OnChange_Click_Boost_speed => S.OnChange_Click_Boost_speed;

    public static float Click_Boost_speed
    {
        get => S.base_boostSpeed;
        set { S.base_boostSpeed = value; OnChange_Click_Boost_speed.Invoke(); }
    }

    /// <summary>Back to rest with a fresh event, for the current scene; a fresh scene starts so anyway.</summary>
    public static void Reset() => Local.Value = new Tap();

    public static void Click()
    {
        var s = S;
        s.clicks = 100;
        Click_Boost_speed = s.add_boostSpeed * s.clicks + 1;
        s.time_now = 1f;
        s.Is_degree = false;
        LogClicks();
    }

    public override void Awake() => S.log = Scene.Log;

    public override void Update()
    {
        var s = S;
        var dt = DeltaTime;
        if (s.time_now > 0f)
        {
            s.time_now -= dt;
            if (s.time_now <= 0f)
            {
                s.Is_degree = true;
            }
        }
        if (s.Is_degree && s.clicks >= 1)
        {
            s.time_degree -= dt;
            if (s.time_degree <= 0f)
            {
                Drop();
            }
        }
    }

    private static void Drop()
    {
        var s = S;
        s.clicks = 0;
        Click_Boost_speed = s.add_boostSpeed * s.clicks + 1;
        LogClicks();
        s.time_degree = s.degree;
    }

    private static void LogClicks()
    {
        var s = S;
        s.log?.LogDebug(s.clicks.ToString(CultureInfo.InvariantCulture));
    }

    private sealed class Tap
    {
        public float base_boostSpeed = 1f;
        public float add_boostSpeed = 0.01f;
        public int clicks;
        public float time_now;
        public float time_degree;
        public float degree = 0.1f;
        public bool Is_degree;
        public GameLog? log;
        public readonly ChangeEvent OnChange_Click_Boost_speed = new();
    }
}
