/*
 * Tests how a character takes damage. The damage tests spawn a TestCharacter with 100 health, hit
 * it through BeAttacked and read back Health, Hits or the buff list. BeAttacked sends the damage
 * through ApplyBeAttackCallBack before it subtracts anything, so handlers must be subscribed
 * before the hit. The death test also counts pooled buff visuals with the fixture's Live and
 * Waiting. The last test needs no character and checks the element colours alone.
 */
using Xunit;

namespace Game.Tests.Combat;

public sealed class CharacterDamageTests : CombatFixture
{
    [Fact]
    public void Damage_goes_through_every_hook_handler_in_order_before_it_is_applied()
    {
        var c = Spawn<TestCharacter>();
        var seen = new List<int>();
        c.BeAttackCallBack += (ref int atk, List<object> _) => { seen.Add(atk); atk /= 2; };
        c.BeAttackCallBack += (ref int atk, List<object> _) => { seen.Add(atk); atk -= 5; };

        c.BeAttacked(40, true, new List<object>());

        // The first handler sees 40 and halves it, the second sees 20 and takes off 5, so 15 is
        // applied and 100 - 15 = 85 remains.
        Assert.Equal(new[] { 40, 20 }, seen);
        Assert.Equal((15, true, 0), c.Hits[0]);
        Assert.Equal(85, c.Health);
    }

    [Fact]
    public void Handlers_get_a_copy_of_the_context_list()
    {
        var c = Spawn<TestCharacter>();
        var bulletRecord = new object();
        object first = null;
        c.BeAttackCallBack += (ref int atk, List<object> objects) => { first = objects[0]; objects.Clear(); };
        var context = new List<object> { bulletRecord };

        c.BeAttacked(10, false, context);

        Assert.Same(bulletRecord, first);
        Assert.Single(context);
    }

    [Fact]
    public void Without_handlers_the_damage_is_applied_as_given()
    {
        var c = Spawn<TestCharacter>();
        c.BeAttacked(7, false, new List<object>());
        Assert.Equal(93, c.Health);
    }

    [Fact]
    public void Death_ends_every_buff_and_returns_their_visuals()
    {
        var c = Spawn<TestCharacter>();
        c.BuffComponent.AddBuff(new 元素标记 { Buff类型 = BuffType.永久, 羁绊类型 = 羁绊类型.生命之泉 });
        c.BuffComponent.AddBuff(new 冰冻Buff { Buff类型 = BuffType.计时, 持续时间 = 5 });
        Assert.Single(Live(元素标记.DefaultTemplate));

        // Exactly 100 damage leaves 0 health, which already counts as dead. No frame is stepped
        // afterwards, so the buffs must end within this call.
        c.BeAttacked(100, false, new List<object>());

        Assert.True(c.bDead);
        Assert.Empty(c.BuffComponent.Buffs);
        Assert.Empty(Live(元素标记.DefaultTemplate));
        Assert.Equal(1, Waiting(元素标记.DefaultTemplate));
        Assert.Equal(1, Waiting(冰冻Buff.DefaultTemplate));
    }

    [Fact]
    public void The_creation_hook_makes_the_character_the_owner_of_its_buffs()
    {
        var c = Spawn<TestCharacter>();
        Assert.Same(c, c.BuffComponent.OwnerCharacter);
    }

    [Theory]
    [InlineData(羁绊类型.辉耀之金, 255, 255, 121)]
    [InlineData(羁绊类型.绿荫之森, 154, 255, 139)]
    [InlineData(羁绊类型.生命之泉, 111, 234, 255)]
    [InlineData(羁绊类型.落日之焰, 255, 165, 128)]
    [InlineData(羁绊类型.弥坚之岩, 254, 191, 34)]
    [InlineData(羁绊类型.None, 255, 255, 255)]
    [InlineData(羁绊类型.弹射之巅, 255, 255, 255)]
    public void Element_colours_by_bond(羁绊类型 element, int r, int g, int b)
    {
        var c = FunctionLibrary.Get元素Color32(element);
        // Colour channels are floats from 0 to 1, so they are rounded back to bytes; a plain cast
        // could land one too low.
        Assert.Equal((r, g, b, 255), ((int)MathF.Round(c.r * 255), (int)MathF.Round(c.g * 255), (int)MathF.Round(c.b * 255), (int)MathF.Round(c.a * 255)));
    }
}
