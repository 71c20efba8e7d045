using System.Globalization;
using Ironbell.Platform;

namespace Ironbell;

/// <summary>
/// The tap speed-up: every tap doubles the customers' pace, which drops back about a second
/// after the last tap. The factor is process-wide; the scene instance runs the countdown.
/// </summary>
public sealed class ClickSpeed : Component
{
    private static float base_boostSpeed;
    private static float add_boostSpeed;
    private static int clicks;
    private static float time_now;
    private static float time_degree;
    private static float degree;
    private static bool Is_degree;
    private static GameLog? log;

    public static ChangeEvent OnChange_Click_Boost_speed { get; private set; } = null!;

    static ClickSpeed() => Reset();

    public static float Click_Boost_speed
    {
        get => base_boostSpeed;
        set { base_boostSpeed = value; OnChange_Click_Boost_speed.Invoke(); }
    }

    /// <summary>Back to rest with a fresh event, as in a new process.</summary>
    public static void Reset()
    {
        base_boostSpeed = 1f;
        add_boostSpeed = 0.01f;
        clicks = 0;
        time_now = 0f;
        time_degree = 0f;
        degree = 0.1f;
        Is_degree = false;
        log = null;
        OnChange_Click_Boost_speed = new ChangeEvent();
    }

    public static void Click()
    {
        clicks = 100;
        Click_Boost_speed = add_boostSpeed * clicks + 1;
        time_now = 1f;
        Is_degree = false;
        LogClicks();
    }

    public override void Awake() => log = Scene.Log;

    public override void Update()
    {
        var dt = DeltaTime;
        if (time_now > 0f)
        {
            time_now -= dt;
            if (time_now <= 0f)
            {
                Is_degree = true;
            }
        }
        if (Is_degree && clicks >= 1)
        {
            time_degree -= dt;
            if (time_degree <= 0f)
            {
                Drop();
            }
        }
    }

    private static void Drop()
    {
        clicks = 0;
        Click_Boost_speed = add_boostSpeed * clicks + 1;
        LogClicks();
        time_degree = degree;
    }

    private static void LogClicks() => log?.LogDebug(clicks.ToString(CultureInfo.InvariantCulture));
}
