using System.Runtime.InteropServices;

namespace MergeArena.Engine;

/// <summary>
/// The runner's nodes by target, each target's kept in the order the nodes were made and linked
/// through the nodes themselves: killing or completing by target looks only at that target's
/// nodes, and filing a node allocates nothing once the table has grown.
/// </summary>
internal sealed class TweenTargetIndex
{
    private readonly Dictionary<object, Chain> _chains = new(ReferenceEqualityComparer.Instance);
    private readonly Stack<List<TweenNode>> _spare = new();

    public TweenTargetIndex()
    {
        // A kill hook may kill by target again while a list is being walked: one list per depth.
        for (var i = 0; i < 2; i++) _spare.Push(new List<TweenNode>(16));
    }

    public void EnsureCapacity(int targets) => _chains.EnsureCapacity(targets);

    public void File(TweenNode node)
    {
        node.Filed = true;
        if (node.Target is not { } target) return;
        ref var chain = ref CollectionsMarshal.GetValueRefOrAddDefault(_chains, target, out _);
        // Nearly always the newest node: walk back from the end to keep the making order.
        var after = chain.Last;
        while (after is not null && after.Order > node.Order) after = after.PreviousOfTarget;
        node.PreviousOfTarget = after;
        node.NextOfTarget = after is null ? chain.First : after.NextOfTarget;
        if (after is null) chain.First = node;
        else after.NextOfTarget = node;
        if (node.NextOfTarget is null) chain.Last = node;
        else node.NextOfTarget.PreviousOfTarget = node;
    }

    public void Unfile(TweenNode node)
    {
        if (!node.Filed) return;
        node.Filed = false;
        if (node.Target is not { } target) return;
        ref var chain = ref CollectionsMarshal.GetValueRefOrNullRef(_chains, target);
        if (node.PreviousOfTarget is null) chain.First = node.NextOfTarget;
        else node.PreviousOfTarget.NextOfTarget = node.NextOfTarget;
        if (node.NextOfTarget is null) chain.Last = node.PreviousOfTarget;
        else node.NextOfTarget.PreviousOfTarget = node.PreviousOfTarget;
        node.PreviousOfTarget = null;
        node.NextOfTarget = null;
        if (chain.First is null) _chains.Remove(target);
    }

    /// <summary>
    /// The nodes filed under <paramref name="target"/> (for a scene object, its transform's too) in
    /// the order they were made, in a list to give back with <see cref="Release"/>.
    /// </summary>
    public List<TweenNode> Collect(object target)
    {
        var nodes = _spare.Count > 0 ? _spare.Pop() : new List<TweenNode>();
        var own = First(target);
        var transform = target is SceneObject obj ? First(obj.Transform) : null;
        while (own is not null || transform is not null)
        {
            if (transform is null || (own is not null && own.Order < transform.Order))
            {
                nodes.Add(own!);
                own = own!.NextOfTarget;
            }
            else
            {
                nodes.Add(transform);
                transform = transform.NextOfTarget;
            }
        }

        return nodes;
    }

    public void Release(List<TweenNode> nodes)
    {
        nodes.Clear();
        _spare.Push(nodes);
    }

    private TweenNode? First(object target) => _chains.TryGetValue(target, out var chain) ? chain.First : null;

    private struct Chain
    {
        public TweenNode? First;
        public TweenNode? Last;
    }
}
