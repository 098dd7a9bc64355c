using System.Numerics;

namespace MergeArena.Game;

/// <summary>How the reward dialogs bring their parts in: one after another, 0.3 s apart, each rising 100 units while it grows, with a light tap.</summary>
internal static class RewardFlyIn
{
    public const float Spacing = 0.3f;

    public static void Insert(Sequence seq, List<Transform> elements)
    {
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var rest = element.LocalPosition;
            element.LocalPosition = rest - new Vector3(0, 100, 0);
            seq.Insert(i * Spacing, element.TweenLocalMove(rest, 0.5f));
            seq.Insert(i * Spacing, element.TweenScale(1f, 0.3f));
            seq.InsertCallback(i * Spacing, () => VibrationMgr.VibrateTransient(0.3f, 0.3f));
        }
    }
}
