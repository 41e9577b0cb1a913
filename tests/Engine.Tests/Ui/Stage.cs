/*
 * Gives the UI tests a scene with an event system and a canvas, and short ways to place
 * components, play the pointer and read pixels. Every input goes through Send, which pushes the
 * event and runs a step, so its effects can be checked as soon as the call returns.
 */
using System.Numerics;
using SkiaSharp;
using Timberkeep.Engine.Ui;

namespace Timberkeep.Engine.Tests.Ui;

/// <summary>An empty canvas that takes input.</summary>
internal sealed class Stage : TestHost
{
    public Stage()
    {
        Events = Scenes.Active.Add(new UiEventSystem());
        Canvas = Scenes.Active.Add(UiCanvas.Create("Canvas"));
    }

    public static Vector2 Middle => Screen.Size / 2;

    public UiEventSystem Events { get; }

    public SceneObject Canvas { get; }

    /// <summary>Puts a component on a new rectangle in the middle of its parent.</summary>
    public T Put<T>(T component, float width = 200, float height = 200, SceneObject? parent = null)
        where T : Component
    {
        // The component is attached before the node joins its parent, and the caller gets it back
        // to reach the node through Owner.
        var node = SceneObject.Ui(typeof(T).Name).Carrying(component);
        node.Rect.Size = new Vector2(width, height);
        node.SetParent(parent ?? Canvas);
        return component;
    }

    public void Send(InputEvent inputEvent)
    {
        Input.Push(inputEvent);
        Step();
    }

    /// <summary>Points, here and below, are offsets from the middle of the screen.</summary>
    public void Press(float x = 0, float y = 0) => Send(new InputEvent(InputKind.PointerDown, Middle + new Vector2(x, y)));

    public void Move(float x, float y) => Send(new InputEvent(InputKind.PointerMove, Middle + new Vector2(x, y)));

    /// <summary>
    /// Releases wherever the last press or move left the pointer, so a drag ends where it was moved
    /// to.
    /// </summary>
    public void Release() => Send(new InputEvent(InputKind.PointerUp, Input.PointerPosition));

    public void Tap(float x = 0, float y = 0)
    {
        Press(x, y);
        Release();
    }

    public SKColor Pixel(int x, int y)
    {
        using var image = Capture();
        using var pixels = image.PeekPixels();
        // Image rows run downwards, so y is subtracted: Pixel(0, 90) reads 90 rows above the
        // middle. Each call captures the frame anew.
        return pixels.GetPixelColor(Screen.Width / 2 + x, Screen.Height / 2 - y);
    }
}
