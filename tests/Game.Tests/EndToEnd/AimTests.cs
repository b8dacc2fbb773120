/*
 * Drives the player's aim with simulated input and reads the outcome from Player.CanAttack and
 * Gun.Direction. The mouse test presses through Hold and Let, while the stick test calls the fire
 * stick's pointer handlers directly. Frames run between an input and the asserts on it, so that
 * the game has taken it in.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Xunit;

namespace Game.Tests.EndToEnd;

public sealed class AimTests : RunFixture
{
    static Vector2 Centre(Component c) => ((RectTransform)c.transform).WorldRect.center;

    /// <summary>
    /// The button is still down on return, so the caller can assert on the held state; Let has to
    /// follow before the next press.
    /// </summary>
    void Hold(Vector2 at) { World.Input.SetMouse(at); World.Input.SetKey(KeyCode.Mouse0, true); Frames(3); }
    void Let() { World.Input.SetKey(KeyCode.Mouse0, false); Frames(3); }

    [Fact]
    public void A_press_on_a_HUD_button_is_no_shot_and_a_press_on_the_arena_aims_and_fires()
    {
        StartRun();
        // With auto-attack off, a press alone decides CanAttack, which the asserts below rely on.
        DataManager.Instance._gameData.游戏设置.是否自动攻击 = false;
        Frames(2);
        Assert.False(Player.CanAttack);

        var reload = Find<CustomButton>(Ui<JoystickUI>(), "ReloadButton");
        Hold(Centre(reload));
        Assert.False(Player.CanAttack);
        Let();

        var size = World.Input.ScreenSize;
        var open = new Vector2(size.X * 0.5f, size.Y * 0.8f); // above the player, clear of the screens
        World.Input.SetMouse(open);
        Frames();
        Assert.False(EventSystem.current.IsPointerOverGameObject());
        Hold(open);
        Assert.True(Player.CanAttack);
        // For a unit direction, Y above 0.9 means within about 26 degrees of straight up.
        Assert.True(Player.Gun.Direction.Y > 0.9f);
        Let();
        Assert.False(Player.CanAttack);
        NoErrorsLogged();
    }

    [Fact]
    public void The_fire_stick_aims_with_unit_length_and_held_at_its_centre_keeps_the_last_aim()
    {
        StartRun();
        DataManager.Instance._gameData.游戏设置.锁定摇杆位置 = true; // the stick stays put under the finger
        var stick = Ui<JoystickUI>().FireJoystick;
        Assert.Same(stick, Player._Firejoystick);
        var centre = stick.background.LocalToScreen(stick.background.rect.center);
        float r = stick.background.rect.width / 2f;

        stick.OnPointerDown(new PointerEventData { pointerId = 1, position = centre + new Vector2(0f, 0.4f * r) });
        Frames(2);
        Assert.Equal(0f, Player.Gun.Direction.X, 3);
        Assert.Equal(1f, Player.Gun.Direction.Y, 3); // a short push still aims at full length

        // The drag carries the pointerId of the press, so the finger still counts as down when
        // CanAttack is read.
        stick.OnDrag(new PointerEventData { pointerId = 1, position = centre });
        Frames(2);
        Assert.Equal(Vector2.Zero, stick.Direction);
        Assert.Equal(1f, Player.Gun.Direction.Y, 3); // back at the centre: the last aim stays
        Assert.True(Player.CanAttack);
        stick.OnPointerUp(new PointerEventData { pointerId = 1, position = centre });
        NoErrorsLogged();
    }
}
