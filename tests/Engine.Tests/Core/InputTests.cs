/*
 * Checks how key events gathered between polls become the down, held and up states of a frame.
 * Frame feeds PolledKeys, applies it to the world's InputState and steps the world, after which
 * Space reads the three states. The last test goes round PolledKeys and sets the raw state itself.
 */
using Engine;
using Xunit;

namespace Engine.Tests.Core;

public class InputTests : IDisposable
{
    readonly World _world = new();
    readonly PolledKeys _keys = new();
    public void Dispose() => _world.Dispose();

    InputState Input => _world.Input;

    // One window frame: the key events since the last poll, the poll, then the world's step.
    void Frame(bool held, params string[] events)
    {
        foreach (var e in events)
            if (e == "down") _keys.Pressed(KeyCode.Space); else _keys.Released(KeyCode.Space);
        if (held) _keys.Poll(KeyCode.Space);
        _keys.Apply(Input);
        _world.Step(1f / 60f);
    }

    (bool down, bool held, bool up) Space() =>
        (Input.GetKeyDown(KeyCode.Space), Input.GetKey(KeyCode.Space), Input.GetKeyUp(KeyCode.Space));

    [Fact]
    public void A_tap_between_two_polls_is_a_press_for_one_frame_and_a_release_the_next()
    {
        Frame(false);
        // Both events come before one Apply and the key is not held at the poll, yet the press
        // must show; the release waits for the next frame.
        Frame(false, "down", "up");
        Assert.Equal((true, true, false), Space());
        Frame(false);
        Assert.Equal((false, false, true), Space());
        Frame(false);
        Assert.Equal((false, false, false), Space());
    }

    [Fact]
    public void A_held_key_let_go_and_pressed_again_between_two_polls_is_a_new_press()
    {
        Frame(true, "down");
        Assert.True(Space().down);
        Frame(true);
        Assert.Equal((false, true, false), Space());
        // The key is down at the polls on either side, so only the events can reveal the new
        // press.
        Frame(true, "up", "down");
        Assert.True(Space().down);
        Assert.True(Space().held);
        Frame(true, "down"); // a key repeat while held is no new press
        Assert.False(Space().down);
    }

    [Fact]
    public void The_raw_state_also_counts_a_release_and_press_again_inside_one_frame()
    {
        Input.SetKey(KeyCode.R, true);
        _world.Step(1f / 60f);
        _world.Step(1f / 60f);
        Assert.False(Input.GetKeyDown(KeyCode.R));
        // With no step between these calls the level ends where it began, so GetKeyDown has to
        // come from the change itself.
        Input.SetKey(KeyCode.R, false);
        Input.SetKey(KeyCode.R, true);
        _world.Step(1f / 60f);
        Assert.True(Input.GetKeyDown(KeyCode.R));
        Assert.True(Input.GetKey(KeyCode.R));
    }
}
