/*
 * Gives each physics test its own World, made before the test body runs because xUnit builds a new
 * instance per test, and helpers that put one-collider objects into it. The helpers take no world:
 * they rely on the field having made one current. Circles default to the Enemy layer and boxes to
 * Wall, so a layer mask can tell them apart.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests.Physics;

/// <summary>Builds small scenes in a fresh world.</summary>
public abstract class PhysicsFixture
{
    protected readonly World World = new();

    protected static CircleCollider2D Circle(float x, float y, float r, int layer = Layers.Enemy, bool trigger = false, string name = "circle")
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.localPosition = new Vector3(x, y, 0);
        var c = go.AddComponent<CircleCollider2D>();
        c.radius = r;
        c.isTrigger = trigger;
        return c;
    }

    protected static BoxCollider2D Box(float x, float y, float w, float h, int layer = Layers.Wall, float degrees = 0, bool trigger = false, string name = "box")
    {
        var go = new GameObject(name) { layer = layer };
        go.transform.localPosition = new Vector3(x, y, 0);
        go.transform.localEulerZ = degrees;
        var b = go.AddComponent<BoxCollider2D>();
        b.size = new Vector2(w, h);
        b.isTrigger = trigger;
        return b;
    }
}
