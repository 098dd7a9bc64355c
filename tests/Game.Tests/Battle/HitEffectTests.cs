using System.Numerics;

namespace MergeArena.Game.Tests.Battle;

/// <summary>The burst where an arrow or a blow lands, taken from and given back to the game pool.</summary>
public class HitEffectTests
{
    private static List<HitEffectPool> Playing() => SceneManager.FindObjectsOfType<HitEffectPool>();

    [Fact]
    public void A_landing_hit_bursts_along_the_hit_in_the_target_side_s_colour_and_goes_back_after_two_seconds()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var archer = world.Place(true, UnitType.Ranged, 0, 0, -4);
        var enemy = world.Place(false, UnitType.Melee, 3, 0, 2);
        var hero = world.Place(true, UnitType.Melee, 0, 3, 2);
        BattleWorld.Still(archer, enemy, hero);
        world.Step();
        world.Fight();
        world.Step();
        Assert.Empty(Playing());

        // An arrow lands on the enemy: the burst takes the enemy's colour and sprays on along the flight.
        archer.GetComponent<RangedUnit>()!.SpawnProjectileAnim();
        world.Test.RunUntil(() => Playing().Count > 0, 1f);
        var burst = Assert.Single(Playing());
        Assert.Equal(enemy.OriginalColor, burst.HitEffect.StartColor);
        Assert.Equal(enemy.OriginalColor, burst.childParticle.StartColor);
        Assert.Equal(enemy.Transform.Position + new Vector3(0f, 0.5f, 0f), burst.Transform.Position);
        Assert.Equal(Along(archer, enemy), burst.Transform.Forward, new Vector3Comparer(1e-4f));
        Assert.True(burst.HitEffect.IsPlaying);

        world.Test.RunSeconds(1.9f);
        Assert.Single(Playing());
        world.Test.RunSeconds(0.15f);
        Assert.Empty(Playing());

        // The same copy, reused for the enemy's blow on a player unit, is back in its own colour.
        enemy.ChangeTarget(hero);
        enemy.GetComponent<StandardMeleeAttack>()!.StandardHitAnim();
        var reused = Assert.Single(Playing());
        Assert.Same(burst, reused);
        var template = Templates.Get(EffectTemplates.HitBurst).Get<HitEffectPool>()!;
        Assert.Equal(template.GetComponent<ParticleSystem>()!.StartColor, reused.HitEffect.StartColor);
        Assert.Equal(template.childParticle.StartColor, reused.childParticle.StartColor);
        Assert.NotEqual(enemy.OriginalColor, reused.HitEffect.StartColor);
        Assert.Equal(Along(enemy, hero), reused.Transform.Forward, new Vector3Comparer(1e-4f));
    }

    private static Vector3 Along(UnitController from, UnitController to)
    {
        var along = to.Transform.Position - from.Transform.Position;
        along.Y = 0f;
        return Vector3.Normalize(along);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
