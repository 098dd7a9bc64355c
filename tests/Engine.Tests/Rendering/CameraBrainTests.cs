/*
 * Follows a camera brain as it picks the virtual camera with the highest priority and moves the
 * real camera to it. The brain sits on the real camera's object and acts at each host step, so a
 * change of priority or position shows only after a step. The test is one continuous story, and
 * each check relies on the state the steps before it left.
 */
using System.Numerics;

namespace MergeArena.Engine.Tests.Rendering;

public sealed class CameraBrainTests
{
    [Fact]
    public void The_brain_cuts_to_the_first_camera_then_eases_to_a_higher_priority_one_and_settles_there()
    {
        using var host = TestHost.Start(); // 60 frames a second
        var board = VirtualCamera("Board", 10, new Vector3(0, 0, 0), fov: 40);
        var battle = VirtualCamera("Battle", 5, new Vector3(10, 0, 0), fov: 60);
        var camera = new SceneObject("Main") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        var brain = camera.SceneObject.AddComponent<CameraBrain>();

        host.Step();
        Assert.Same(board, brain.Live);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);

        battle.Priority = 15;
        host.Step(8); // 8 of the blend's 30 frames: eased in, behind the 2.667 a linear blend would reach
        // The blend follows 3t² - 2t³. With t = 8/30 that is 0.17541, and over 10 units it gives
        // 1.7541.
        Assert.Equal(1.7541f, camera.Transform.Position.X, 3);
        host.Step(7); // half way in time is half way in space
        Assert.Equal(5f, camera.Transform.Position.X, 3);
        Assert.Equal(50f, camera.FieldOfView, 3);
        Assert.True(brain.IsBlending);

        host.Step(15);
        Assert.False(brain.IsBlending);
        // Compared without tolerance: once the blend is over, the camera must stand exactly on its
        // target.
        Assert.Equal(new Vector3(10, 0, 0), camera.Transform.Position);

        battle.Transform.Position = new Vector3(12, 0, 0); // the live camera moves: the view goes with it
        host.Step();
        Assert.Equal(new Vector3(12, 0, 0), camera.Transform.Position);

        // Leaves the board, with priority 10, as the only enabled candidate. The way back is a
        // blend as well, so it takes the full 30 steps.
        battle.Enabled = false;
        host.Step(30);
        Assert.Same(board, brain.Live);
        Assert.Equal(Vector3.Zero, camera.Transform.Position);
    }

    private static VirtualCamera VirtualCamera(string name, int priority, Vector3 position, float fov)
    {
        var vcam = new SceneObject(name).AddComponent<VirtualCamera>(v =>
        {
            v.Priority = priority;
            v.FieldOfView = fov;
        });
        vcam.Transform.Position = position;
        return vcam;
    }
}
