namespace MergeArena.Engine;

/// <summary>Implemented by components on an animator's object: told the name of every animation event as it fires.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(string name);
}
