using System.Numerics;

namespace MergeArena.Game;

/// <summary>How the reward dialogs bring their parts in: one after another, each rising 100 units while it grows, with a tap.</summary>
internal static class RewardFlyIn
{
    public const float Spacing = 0.3f;

    /// <summary>0.3 s apart, each rising in 0.5 s and growing in 0.3 s, with a light tap.</summary>
    public static void Insert(Sequence seq, List<Transform> elements) =>
        Insert(seq, elements, Spacing, 0.5f, 0.3f, _ => VibrationMgr.VibrateTransient(0.3f, 0.3f));

    /// <summary>Element i starts at i × <paramref name="spacing"/>, when <paramref name="onStart"/> runs with i.</summary>
    public static void Insert(Sequence seq, List<Transform> elements, float spacing, float riseTime, float growTime, Action<int> onStart)
    {
        for (var i = 0; i < elements.Count; i++)
        {
            var element = elements[i];
            var index = i;
            var rest = element.LocalPosition;
            element.LocalPosition = rest - new Vector3(0, 100, 0);
            seq.Insert(i * spacing, element.TweenLocalMove(rest, riseTime));
            seq.Insert(i * spacing, element.TweenScale(1f, growTime));
            seq.InsertCallback(i * spacing, () => onStart(index));
        }
    }
}
