/*
 * Runs small battles frame by frame and compares what the models' parts do with what happens to
 * the units in the same frame. Each test builds its own BattleWorld, places units and steps the
 * world itself, so a frame number is also an index into the lists it fills. The two attack tests
 * record a whole run first and judge it afterwards, because the furthest point of a lunge or a
 * draw is known only then.
 */
using System.Numerics;

namespace MergeArena.Game.Tests.Battle;

/// <summary>
/// The models' poses on the main scene: blows and arrows leave at the moments the poses show them, a
/// fallen unit's model sinks out of sight before it goes, and every kind of model moves with its animator.
/// </summary>
public class PoseTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(BattleBalance.SpecialAttackFromLevel)]
    public void A_dragon_s_lunge_is_at_its_furthest_in_the_frame_its_blow_lands(int level)
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var dragon = world.Place(true, UnitType.Melee, level, 0, 0);
        var foe = world.Place(false, UnitType.Melee, 9, 0, 0.8f);
        BattleWorld.Still(foe);
        foe.Health.Initialize(100_000f);
        var head = Part(dragon, "Body/Head");
        world.Step();
        world.Fight();

        var reach = new List<float>();
        var blows = new List<int>();
        var hp = foe.Health.CurrentHP;
        for (var frame = 0; frame < 300; frame++)
        {
            world.Step();
            // Projecting the head's offset on the unit's forward axis leaves only the lunge: where
            // the dragon stands and which way it faces drop out.
            reach.Add(Vector3.Dot(head.Position - dragon.Transform.Position, dragon.Transform.Forward));
            if (foe.Health.CurrentHP < hp) blows.Add(frame);
            hp = foe.Health.CurrentHP;
        }

        Assert.True(blows.Count >= 3, $"Only {blows.Count} blows in five seconds.");
        for (var i = 1; i < blows.Count; i++)
        {
            // The cycle runs from the frame after the previous blow up to and including this one:
            // with blows in frames 40 and 100 it takes 60 values, 41 to 100. The first blow only
            // opens the next cycle.
            var cycle = reach.GetRange(blows[i - 1] + 1, blows[i] - blows[i - 1]);
            var blow = reach[blows[i]];
            Assert.True(blow >= cycle.Max() - 1e-5f, $"The blow of frame {blows[i]} landed at {blow}, short of the lunge's {cycle.Max()}.");
            // A lunge that reached its peak earlier and held it would pass the check above, so the
            // frame before must be measurably shorter.
            Assert.True(blow > reach[blows[i] - 1] + 1e-4f, $"The lunge was already out before the blow of frame {blows[i]}.");
            Assert.True(blow - cycle.Min() > 0.1f, "The dragon struck without lunging.");
        }
    }

    [Fact]
    public void An_archer_lets_go_of_a_full_draw_in_the_frame_its_arrow_leaves()
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var archer = world.Place(true, UnitType.Ranged, 0, 0, -4);
        var foe = world.Place(false, UnitType.Melee, 9, 0, 2);
        BattleWorld.Still(foe);
        foe.Health.Initialize(100_000f);
        var bowString = Part(archer, "Body/Bow/String");
        var nocked = Part(archer, "Body/Bow/NockedArrow");
        // Read before the fight, while the string is at rest; pull is then the distance drawn back
        // along local Z, 0 at rest and positive when drawn.
        var rest = bowString.LocalPosition.Z;
        world.Step();
        world.Fight();

        var pull = new List<float>();
        var launches = new List<int>();
        var flying = 0;
        for (var frame = 0; frame < 300; frame++)
        {
            world.Step();
            pull.Add(rest - bowString.LocalPosition.Z);
            var now = SceneManager.FindObjectsOfType<RangedProjectile>().Count(a => a.active);
            if (now > flying)
            {
                launches.Add(frame);
                Assert.Equal(Vector3.Zero, nocked.LocalScale);
            }

            flying = now;
        }

        Assert.True(launches.Count >= 3, $"Only {launches.Count} arrows in five seconds.");
        var fullDraw = pull.Max();
        Assert.True(fullDraw > 0.1f, "The string was never drawn.");
        foreach (var launch in launches)
        {
            // The frame before a launch must hold the deepest draw of the whole run and the launch
            // frame itself an undrawn string, both to four decimals: a late or early release fails
            // one of the two.
            Assert.Equal(fullDraw, pull[launch - 1], 4);
            Assert.Equal(0f, pull[launch], 4);
        }
    }

    [Theory]
    [InlineData(UnitType.Melee)]
    [InlineData(UnitType.Ranged)]
    public void A_fallen_unit_goes_at_once_while_its_model_tips_over_and_sinks_out_of_sight_before_it_goes(UnitType type)
    {
        using var world = BattleWorld.Start(withEnemyArmy: false);
        var fallen = world.Place(false, type, 3, 0, 3);
        var dealer = world.Place(true, UnitType.Melee, 0, 0, -3);
        BattleWorld.Still(fallen, dealer);
        world.Step();
        world.Fight();
        world.Step(30);
        // Looked up while the unit still lives, because the model has to be followed after its
        // unit is gone.
        var model = fallen.Poser!.SceneObject;
        var body = Part(fallen, "Body");
        var torso = fallen.Renderers[0];

        // A blow, and the killing one while the first still flashes.
        fallen.OnBeingHit(dealer, 1f, 1f);
        world.Step();
        fallen.OnBeingHit(dealer, fallen.Health.CurrentHP + 1f, 1f);
        world.Step();
        Assert.False(fallen.IsAlive());
        Assert.Equal(0, world.Count(playerSide: false));
        Assert.True(model.IsAlive(), "The model went with its unit.");
        Assert.Equal(Color.White, torso.EffectiveColor);

        world.Test.RunSeconds(0.5f);
        // The dot product is the cosine of the tilt: 1 upright, 0 lying flat, so below 0.3 means
        // tipped by more than about 72 degrees.
        Assert.True(Vector3.Dot(body.Up, Vector3.UnitY) < 0.3f, "The model did not tip over.");
        Assert.Equal(fallen.OriginalColor, torso.EffectiveColor);

        // The loop measures before it steps, so top ends as the height in the last frame that
        // began with the model still there. Starting at MaxValue makes the final check fail if the
        // loop never ran, and 600 frames bound the wait.
        var top = float.MaxValue;
        var frames = 0;
        while (model.IsAlive() && frames++ < 600)
        {
            top = HighestPoint(model);
            world.Step();
        }

        Assert.False(model.IsAlive(), "The fallen model never went.");
        Assert.True(top < 0f, $"Its last frame but one still showed it {top} above the ground.");
    }

    [Fact]
    public void Every_model_moves_with_its_animator_on_the_board_in_the_boss_s_army_in_the_dialogs_and_in_the_shop()
    {
        using var world = BattleWorld.Start(levelTotal: 6);
        world.Place(true, UnitType.Melee, 2, 0, -4);
        world.Place(true, UnitType.Ranged, 1, 2, -4);
        NewUnitRender.Instance!.ActivateUnit(UnitType.Ranged, 4);
        PlayerShopPreviewPlatform.Instance!.EnableForShop();
        world.Step();

        var posers = SceneManager.FindObjectsOfType<ModelPoser>();
        // These three checks make sure the loop below really covers the boss's army, the dialog
        // and the shop; without them a missing model would go unnoticed.
        Assert.Contains(posers, p => p.GetComponentInParent<Boss>() is not null);
        Assert.Contains(posers, p => p.GetComponentInParent<NewUnitRender>() is not null);
        Assert.Contains(posers, p => p.GetComponentInParent<PlayerShopPreviewPlatform>() is not null);
        var before = posers.Select(Stance).ToList();
        world.Test.RunSeconds(0.4f);
        for (var i = 0; i < posers.Count; i++)
            Assert.True(Vector3.Distance(before[i], Stance(posers[i])) > 1e-3f, $"'{posers[i].Transform.Parent?.SceneObject.Name}' stood still.");
    }

    private static Transform Part(UnitController unit, string path) => unit.Poser!.Transform.Find(path)!;

    /// <summary>The top of the model's highest mesh, from the corners of its shape's box.</summary>
    private static float HighestPoint(SceneObject model)
    {
        var top = float.MinValue;
        foreach (var mesh in model.GetComponentsInChildren<MeshRenderer>())
            for (var corner = 0; corner < 8; corner++)
            {
                // The bits of corner pick the sign for each axis: 5 is binary 101 and gives (0.5,
                // -0.5, 0.5), one corner of a unit box around the mesh's origin.
                var local = new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f);
                top = MathF.Max(top, Vector3.Transform(local, mesh.Transform.LocalToWorld).Y);
            }

        return top;
    }

    /// <summary>A sum of every part's placement: it moves when any part moves.</summary>
    private static Vector3 Stance(ModelPoser poser)
    {
        var sum = Vector3.Zero;
        // Scale is added to position so that a part which only grows or shrinks in place counts as
        // moving too.
        foreach (var mesh in poser.SceneObject.GetComponentsInChildren<MeshRenderer>())
            sum += mesh.Transform.Position + mesh.Transform.LossyScale;
        return sum;
    }
}
