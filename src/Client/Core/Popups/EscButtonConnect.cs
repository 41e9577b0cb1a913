namespace Timberkeep.Core;

/// <summary>Makes the button on its object close the open message popup or, with none, the current window.</summary>
public sealed class EscButtonConnect : Component
{
    public Button EscButton => Owner.Require<Button>();

    protected override void OnCreate() => EscButton.Clicked += EscSystemManager.Instance.OnClickCancelButton;
}
