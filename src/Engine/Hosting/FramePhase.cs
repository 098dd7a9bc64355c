namespace MergeArena.Engine;

/// <summary>The fixed order of one frame. Systems hook into the phases they own.</summary>
public enum FramePhase
{
    /// <summary>Input snapshot taken; readers that must see it before anything else (the touch controls) run here.</summary>
    Input,
    Navigation,
    Triggers,
    UiEvents,
    // Core: scene loads advance, main-thread queue, first-frame hooks, per-frame updates.
    Update,
    // Core: timed routines resume.
    Routines,
    Tweens,
    Animation,
    Particles,
    // Core: late updates.
    LateUpdate,
    /// <summary>Cameras, world-space canvases and layout settle before drawing.</summary>
    PreDraw,
    Draw,
    // Core: end-of-frame routines, removal of destroyed objects, store commit.
    EndOfFrame,
}
