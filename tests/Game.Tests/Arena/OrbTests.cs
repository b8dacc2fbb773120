/*
 * Checks the flying experience orb: its loading, flight, arrival callback, return to the pool and
 * curved path. 生成飞行经验 takes start, end, colour, duration and a callback; calls made before the
 * template is there wait for it, later ones spawn at once. The tests let time pass with Seconds
 * and then count arrivals and pooled orbs.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class OrbTests : ArenaFixture
{
    [Fact]
    public void Ten_orbs_asked_for_before_the_template_loaded_all_fly()
    {
        Assert.Null(飞行经验.预设);
        int arrived = 0;
        for (int i = 0; i < 10; i++)
            飞行经验.生成飞行经验(new Vector3(i, 0, 0), new Vector3(0, 10, 0), Color.red, 1f, () => arrived++);
        Assert.Equal(0, arrived);
        // One second of flight plus some room for loading the template.
        Seconds(1.3f);
        Assert.Equal(10, arrived);
        Assert.NotNull(飞行经验.预设);
        Assert.Equal(10, Waiting(飞行经验.Address));

        飞行经验.生成飞行经验(Vector3.Zero, Vector3.One, Color.red, 1f, () => arrived++);
        Assert.Equal(9, Waiting(飞行经验.Address)); // a loaded template spawns at once, from the pool
    }

    [Fact]
    public void An_orb_without_a_callback_or_with_a_failing_one_still_goes_back()
    {
        飞行经验.生成飞行经验(Vector3.Zero, new Vector3(5, 0, 0), Color.white, 0.5f, null);
        // The exception must not stop the orb's return, or the object would be lost to the pool.
        飞行经验.生成飞行经验(Vector3.Zero, new Vector3(5, 0, 0), Color.white, 0.5f, () => throw new InvalidOperationException("boom"));
        Seconds(1f);
        Assert.Equal(2, Waiting(飞行经验.Address));
    }

    [Fact]
    public void The_orb_arrives_at_the_end_and_takes_its_colour()
    {
        var end = new Vector3(7, -3, 0);
        Vector3 at = default;
        // The callback looks the orb up among the live ones, so it must run before the orb goes
        // back to the pool.
        飞行经验.生成飞行经验(Vector3.Zero, end, Color.green, 0.5f, () => at = Live(飞行经验.Address)[0].transform.position);
        Seconds(0.1f);
        var orb = Live(飞行经验.Address).Single().GetComponent<飞行经验>();
        Assert.Equal(Color.green, orb.spriteRenderer.color);
        Seconds(0.6f);
        Assert.Equal(end.X, at.X, 3);
        Assert.Equal(end.Y, at.Y, 3);
    }

    [Fact]
    public void The_path_bends_through_a_point_twenty_units_out_even_when_start_and_end_meet()
    {
        var start = new Vector3(2, 2, 0);
        Vector3[] path = null;
        Rng.Seed(3);
        飞行经验.Bezier2Path(start, start, ref path);
        // Six points, yet index 2 is the middle of the curve. With start and end equal the
        // distance is 2t(1 − t) × 20, which is 10 at t = 1/2; even spacing over six points would
        // put index 2 at t = 2/5 and give 9.6.
        Assert.Equal(6, path.Length);
        Assert.Equal(start, path[0]);
        Assert.Equal(start, path[5]);
        // At t = 1/2 a quadratic curve sits halfway to its control point: 10 units out.
        Assert.Equal(10f, Vector3.Distance(path[2], start), 3);

        var again = path;
        飞行经验.Bezier2Path(start, Vector3.Zero, ref again);
        // An array that is passed in gets used again; the null passed earlier made the method
        // create one.
        Assert.Same(path, again);
    }
}
