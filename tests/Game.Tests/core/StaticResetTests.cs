using Brimel.Constants;

namespace MergeArena.Game.Tests.core;

public sealed class StaticResetTests
{
    private sealed class ProbeMgr : SceneSingleton<ProbeMgr>;

    [Fact]
    public void A_new_host_sees_no_listener_instance_or_switch_of_the_one_before()
    {
        var heard = 0;
        Const firstConstants;
        using (TestGame.Start())
        {
            Storage.OnStorageMoneyChanged += () => heard++;
            Storage.OnKeysChanged += () => heard++;
            Storage.OnSelectedSkinHelmetChanged += () => heard++;
            new SceneObject("mgr").AddComponent<ProbeMgr>();
            new SceneObject("settings").AddComponent<GameSettings>();
            Logs.DEBUG = true;
            DeveloperTools.DebugMode = true;
            PlatformLog.Enabled = false;
            DeviceClock.Zone = TimeZoneInfo.Utc;
            ScreenUtils.Capture(null, 5f, 0.5f);
            firstConstants = Const.Instance!;
        }

        using var game = TestGame.Start();
        Storage.Money = 1;
        Storage.Keys = 1;
        Storage.SkinSelectedHelmet = 1;

        Assert.Equal(0, heard);
        Assert.Null(ProbeMgr.Instance);
        Assert.Null(GameSettings.Instance);
        Assert.False(Logs.DEBUG);
        Assert.False(DeveloperTools.DebugMode);
        Assert.True(PlatformLog.Enabled);
        Assert.Equal(TimeZoneInfo.Local, DeviceClock.Zone);
        Assert.Equal(0f, TransformUtils.ScreenHeight());
        Assert.NotSame(firstConstants, Const.Instance);
    }
}
