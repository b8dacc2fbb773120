/*
 * Checks that enemies raise no trigger contacts with one another while their layer still meets the
 * player, walls and props. Probes on overlapping enemies count the callbacks, and the layer matrix
 * is also read directly.
 */
using System.Numerics;
using Engine;
using Xunit;

namespace Game.Tests.Arena;

public sealed class EnemyContactTests : ArenaFixture
{
    [Fact]
    public void A_crowd_of_enemies_touching_each_other_raises_no_trigger_contacts()
    {
        AtWave(1);
        var probes = new List<ContactProbe>();
        // Steps of 0.1 against a radius of 0.5 make the six overlap from the start, so zero
        // contacts cannot come from distance.
        for (int i = 0; i < 6; i++) probes.Add(SpawnEnemyAt(TestEnemy, new Vector3(0.1f * i, 5, 0)).gameObject.AddComponent<ContactProbe>());
        Step(3);
        Assert.All(probes, p => Assert.Equal(0, p.EnemyContacts));
        Assert.True(Physics2D.GetIgnoreLayerCollision(Layers.Enemy, Layers.Enemy));
    }

    sealed class ContactProbe : Behaviour
    {
        public int EnemyContacts;
        protected override void OnTriggerEnter2D(Collider2D other) { if (other.gameObject.layer == Layers.Enemy) EnemyContacts++; }
        protected override void OnTriggerStay2D(Collider2D other) { if (other.gameObject.layer == Layers.Enemy) EnemyContacts++; }
    }

    [Theory]
    [InlineData("Player")]
    [InlineData("Wall")]
    [InlineData("Prop")]
    public void Enemies_still_touch_the_other_layers(string layer)
    {
        Assert.False(Physics2D.GetIgnoreLayerCollision(Layers.Enemy, Layers.NameToLayer(layer)));
    }
}
