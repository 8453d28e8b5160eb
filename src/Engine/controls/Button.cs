using System.Numerics;

namespace Halvereth.Engine;

/// <summary>A panel that the user operates. While it is not interactable its pictures are drawn grey.</summary>
public abstract class Control(IPainter? painter, string name) : Panel(painter, name)
{
    public bool Interactable { get; set; } = true;

    /// <summary>Drawn while the control is not interactable, in place of greying it.</summary>
    public IPainter? UnavailablePainter { get; set; }

    protected internal override bool TakesPointer => true;
    protected override bool TakesClick => Interactable;
    protected override IPainter? CurrentPainter => Interactable ? Painter : UnavailablePainter ?? Painter;

    protected override DrawState Adjust(DrawState state) =>
        Interactable || UnavailablePainter != null ? state : state with { Greyed = true };
}

/// <summary>
/// A control whose children are its face. Without painters for them, it shows hover by brightening and a press by
/// darkening and sinking.
/// </summary>
public class Button(IPainter? painter = null, string name = "") : Control(painter, name)
{
    const float HoverBrightness = 0.07f;
    const float PressBrightness = -0.06f;

    public IPainter? HoverPainter { get; set; }
    public IPainter? PressedPainter { get; set; }

    /// <summary>How far the button moves down while it is pressed.</summary>
    public float Sink { get; set; } = 2;

    /// <summary>Makes Esc press this button, as long as nothing covers it: for a popup's close button.</summary>
    public bool AnswersEscape { get; set; }

    protected override IPainter? CurrentPainter =>
        !Interactable ? base.CurrentPainter
        : IsPressed ? PressedPainter ?? HoverPainter ?? Painter
        : IsHovered ? HoverPainter ?? Painter
        : Painter;

    internal override Action? EscapeAction => base.EscapeAction ?? (AnswersEscape && IsReachable ? Press : null);

    protected override DrawState Adjust(DrawState state)
    {
        if (!Interactable)
            return base.Adjust(state);
        if (IsPressed)
        {
            var sunk = Matrix3x2.CreateTranslation(0, Sink) * state.Transform;
            return state with { Transform = sunk, Brightness = PressedPainter == null ? PressBrightness : 0 };
        }
        return IsHovered && HoverPainter == null ? state with { Brightness = HoverBrightness } : state;
    }
}
