using System.Numerics;

namespace Timberkeep.Engine;

/// <summary>
/// What the user is doing in this frame. A frame sees at most one press, release or back key; the rest waits for the
/// next, so that a click shorter than a frame is never lost.
/// </summary>
public static class Input
{
    public static Vector2 PointerPosition => Current.Position;
    public static Vector2 PointerDelta => Current.Delta;
    public static bool PointerPressed => Current.Pressed;
    public static bool PointerHeld => Current.Held;
    public static bool PointerReleased => Current.Released;
    public static bool BackPressed => Current.Back;

    /// <summary>Notches turned, positive away from the user.</summary>
    public static float Wheel => Current.Wheel;

    /// <summary>This frame's editing keys, text and composition, in order.</summary>
    public static IReadOnlyList<InputEvent> Typing => Current.Typing;

    public static IReadOnlyList<Touch> Touches => Current.Touches;

    /// <summary>Radians a second about the device's axes; the host keeps it up to date where there is a gyroscope.</summary>
    public static Vector3 RotationRate
    {
        get => Current.RotationRate;
        set => Current.RotationRate = value;
    }

    /// <summary>Whether events are waiting for a later frame.</summary>
    public static bool HasBacklog => Current.Queue.Count > 0;

    private static State Current => PerGame<State>.Value;

    public static void Push(InputEvent inputEvent) => Current.Queue.Enqueue(inputEvent);

    internal static void BeginFrame() => Current.BeginFrame();

    private sealed class State
    {
        public Queue<InputEvent> Queue { get; } = [];
        public List<InputEvent> Typing { get; } = [];
        public List<Touch> Touches { get; } = [];
        public Vector3 RotationRate { get; set; }
        public Vector2 Position { get; private set; }
        public Vector2 Delta { get; private set; }
        public bool Pressed { get; private set; }
        public bool Held { get; private set; }
        public bool Released { get; private set; }
        public bool Back { get; private set; }
        public float Wheel { get; private set; }

        public void BeginFrame()
        {
            (Pressed, Released, Back, Wheel) = (false, false, false, 0);
            Typing.Clear();
            for (var i = 0; i < Touches.Count; i++)
                Touches[i] = Touches[i] with { Delta = Vector2.Zero };

            var before = Position;
            while (!(Pressed || Released || Back) && Queue.TryPeek(out var next))
            {
                // A drag gets a frame at its last position before the release, however quick it was.
                if (next.Kind == InputKind.PointerUp && Held && Position != before)
                    break;
                Apply(Queue.Dequeue());
            }

            Delta = Pressed ? Vector2.Zero : Position - before;
        }

        private void Apply(InputEvent e)
        {
            switch (e.Kind)
            {
                case InputKind.PointerMove:
                    Position = e.Value;
                    break;
                case InputKind.PointerDown:
                    (Position, Pressed, Held) = (e.Value, !Held, true);
                    break;
                case InputKind.PointerUp:
                    (Position, Released, Held) = (e.Value, Held, false);
                    break;
                case InputKind.Wheel:
                    Wheel += e.Value.Y;
                    break;
                case InputKind.Key when e.Key == Key.Back:
                    Back = true;
                    break;
                case InputKind.Touch or InputKind.TouchEnd:
                    ApplyTouch(e);
                    break;
                default:
                    Typing.Add(e);
                    break;
            }
        }

        private void ApplyTouch(InputEvent e)
        {
            var index = Touches.Count - 1;
            while (index >= 0 && Touches[index].Finger != e.Finger)
                index--;

            if (e.Kind == InputKind.Touch && index < 0)
                Touches.Add(new Touch(e.Finger, e.Value, Vector2.Zero));
            else if (e.Kind == InputKind.Touch)
                Touches[index] = new Touch(e.Finger, e.Value, Touches[index].Delta + e.Value - Touches[index].Position);
            else if (index >= 0)
                Touches.RemoveAt(index);
        }
    }
}
