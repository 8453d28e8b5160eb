using System.Numerics;

namespace Halvereth.Engine;

/// <summary>The pointer during a press, in scene units from the window's top left.</summary>
/// <param name="Delta">The movement since the event before.</param>
/// <param name="Start">Where the press began.</param>
public readonly record struct PointerEvent(
    Vector2 Position,
    Vector2 Delta,
    Vector2 Start,
    int Clicks = 1,
    KeyModifiers Modifiers = default
);
