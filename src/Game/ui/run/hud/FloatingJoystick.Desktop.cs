using System.Numerics;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>What besides a finger drives a stick.</summary>
public enum StickSource { None, Keys, Mouse }

/// <summary>
/// Keyboard and mouse on the sticks: WASD or the arrows drive the movement stick; holding the
/// left mouse button away from the screens aims the fire stick from the screen centre (the
/// camera follows the player) toward the pointer. A finger on the stick always wins.
/// </summary>
public sealed class FloatingJoystickInput : Behaviour
{
    public FloatingJoystick Stick;
    public StickSource Source;
    bool _mouseHeld;

    protected override void Update()
    {
        if (Stick == null || Stick.IsHeld) return;
        switch (Source)
        {
            case StickSource.Keys: Stick.SetExternalInput(KeysDirection(), false); break;
            case StickSource.Mouse: MouseAim(); break;
        }
    }

    /// <summary>The movement direction of WASD and the arrow keys.</summary>
    public static Vector2 KeysDirection()
    {
        var d = Vector2.Zero;
        if (Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow)) d.Y += 1;
        if (Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow)) d.Y -= 1;
        if (Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow)) d.X += 1;
        if (Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow)) d.X -= 1;
        return d.LengthSquared() > 0 ? Vector2.Normalize(d) : Vector2.Zero;
    }

    void MouseAim()
    {
        if (Input.GetMouseButtonDown(0)) _mouseHeld = EventSystem.current == null || !EventSystem.current.IsPointerOverGameObject();
        if (!Input.GetMouseButton(0)) _mouseHeld = false;
        if (!_mouseHeld) { Stick.SetExternalInput(Vector2.Zero, false); return; }
        var d = Input.mousePosition - Input.ScreenSize / 2f;
        Stick.SetExternalInput(d.LengthSquared() > 1 ? Vector2.Normalize(d) : Vector2.Zero, true);
    }
}
