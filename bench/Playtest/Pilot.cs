using Engine;
using Engine.UI;
using Game;

namespace Playtest;

/// <summary>A screen step that never reached the state it waits for; ends the run with its reason.</summary>
public sealed class PilotStuck(string what) : Exception("stuck: " + what);

/// <summary>
/// Drives the wired game the way a player does: it presses the screens' own buttons, confirms
/// their dialogues and moves with the walking keys, stepping the world one window frame at a time.
/// </summary>
public sealed class Pilot(World world)
{
    public const float FrameDt = 1f / 60f;

    public readonly World World = world;
    /// <summary>Frames stepped so far: the real time the run would take in the window.</summary>
    public long FrameCount { get; private set; }
    /// <summary>Called after every frame (the recorder samples here).</summary>
    public Action AfterFrame = () => { };

    public static T Ui<T>() where T : UIBase => UIManager.Instance.GetUI<T>();
    public static bool IsOpen<T>() where T : UIBase =>
        UIManager.HasInstance && UIManager.Instance.ContainsUI<T>() && UIManager.Instance.GetUI<T>().IsOpen;
    public static Player Player => ArenaPlayer.Current;
    public static LevelManager Level => LevelManager.Instance;

    public void Frame()
    {
        // A guide step pauses the game until it is dismissed with Return: a player reads it and goes on.
        bool guide = GuideShown;
        World.Input.SetKey(KeyCode.Return, guide && !_returnHeld);
        _returnHeld = guide && !_returnHeld;
        World.Step(FrameDt);
        FrameCount++;
        if (guide) GuideSteps++;
        AfterFrame();
    }

    bool _returnHeld;
    /// <summary>Frames on which a guide step was up (each is dismissed with Return).</summary>
    public int GuideSteps { get; private set; }

    static bool GuideShown => UIManager.HasInstance && UIManager.Instance.ContainsUI<TipsUI>() && Ui<TipsUI>().新手引导显示中;

    public void Frames(int n)
    {
        for (int i = 0; i < n; i++) Frame();
    }

    /// <summary>Steps until <paramref name="condition"/> holds; throws after <paramref name="maxFrames"/>.</summary>
    public void Until(Func<bool> condition, string what, int maxFrames = 3000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return;
            Frame();
        }
        if (!condition()) throw new PilotStuck(what);
    }

    /// <summary>Clicks a button and lets its press animation (and the click behind it) run.</summary>
    public void Click(CustomButton button)
    {
        button.Click();
        Frames(12);
    }

    public void Click(Component root, string name) =>
        Click(Find<CustomButton>(root, name) ?? throw new PilotStuck($"no button '{name}' under {root.gameObject.Name}"));

    public static T Find<T>(Component root, string name) where T : Component
    {
        foreach (var c in root.GetComponentsInChildren<T>(includeInactive: true))
            if (c.gameObject.Name == name) return c;
        return null;
    }

    /// <summary>Confirms the open description dialogue ("选择", "购买", …).</summary>
    public void Confirm() => Click(Ui<TipsUI>().确认Button);

    public void Press(KeyCode key)
    {
        World.Input.SetKey(key, true);
        Frame();
        World.Input.SetKey(key, false);
        Frame();
    }

    /// <summary>Holds the walking keys that point along (x, y); zero releases them all.</summary>
    public void Walk(float x, float y)
    {
        const float dead = 0.38f; // about 22.5° either side of an axis: eight directions
        World.Input.SetKey(KeyCode.D, x > dead);
        World.Input.SetKey(KeyCode.A, x < -dead);
        World.Input.SetKey(KeyCode.W, y > dead);
        World.Input.SetKey(KeyCode.S, y < -dead);
    }

    public void StopWalking() => Walk(0, 0);
}
