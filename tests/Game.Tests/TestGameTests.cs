/*
 * Checks that an exception thrown in a component's Update, which the engine would only log, comes
 * out of the next TestGame.Step with its message, and that reporting it leaves EngineErrors empty.
 */
namespace MergeArena.Game.Tests;

public sealed class TestGameTests
{
    private sealed class Faulty : Component
    {
        protected override void Update() => throw new InvalidOperationException("broken update");
    }

    [Fact]
    public void A_failure_the_engine_only_logs_fails_the_test_at_the_next_step()
    {
        using var game = TestGame.Start();
        new SceneObject("faulty").AddComponent<Faulty>();

        var failure = Assert.ThrowsAny<Exception>(() => game.Step());

        Assert.Contains("broken update", failure.Message);
        Assert.Empty(game.EngineErrors);
    }
}
