/*
 * Checks that GameSettings reads its sound and vibration switches from the store as it is created,
 * and registers itself as Instance.
 */
namespace MergeArena.Game.Tests.core;

public sealed class GameSettingsTests
{
    [Theory]
    [InlineData(null, null, true, true)]
    [InlineData(0, 1, false, true)]
    [InlineData(1, 0, true, false)]
    public void The_switches_are_read_from_the_store_when_the_settings_are_created(int? sound, int? vibration, bool soundOn, bool vibrationOn)
    {
        using var game = TestGame.Start();
        // A null leaves the key unwritten, which must read as on; otherwise 0 is off and 1 is on.
        if (sound is { } s) game.Store.SetInt("sound_enabled", s);
        if (vibration is { } v) game.Store.SetInt("vibration_enabled", v);

        var settings = new SceneObject("GameSettings").AddComponent<GameSettings>();

        Assert.Same(settings, GameSettings.Instance);
        Assert.Equal(soundOn, settings.SoundEnabled);
        Assert.Equal(vibrationOn, settings.VibrationEnabled);
    }
}
