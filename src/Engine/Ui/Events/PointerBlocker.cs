namespace Timberkeep.Engine.Ui;

/// <summary>Keeps the pointer from whatever lies behind its object. Images and labels by themselves let it through.</summary>
public sealed class PointerBlocker : Component, IPointerTarget;
