namespace Timberkeep.Startup;

// The consent panel. It records the player's agreement, but does not gate the login.
public sealed partial class TitleSceneManager
{
    private const string PolicyKey = "Policy";

    public void OnClickPolicyOpen()
    {
        PolicyPanel.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(Root);
    }

    /// <param name="type">0 for the terms of service, anything else for the privacy policy.</param>
    public void OnClikcPolicy(int type)
    {
        var mark = type == 0 ? AccountPolicyCheck : PrivatePolicyCheck;
        mark.Enabled = !mark.Enabled;
        Confirm.Interactable = AccountPolicyCheck.Enabled && PrivatePolicyCheck.Enabled;
    }

    public void OnClickPolicyConfirm()
    {
        CheckPolicy();
        if (Preferences.MarkOnce(PolicyKey))
            FirebaseAnalyticsManager.SendFirebaseEvent("Terms_agreed");
    }

    /// <summary>Puts the panel away and shows the login buttons.</summary>
    public void CheckPolicy()
    {
        PolicyPanel.Active = false;
        SetVisibleSocialLoginButtons(true);
    }
}
