/*
 * Presents one bought monster or emoticon and then closes itself. Both entry methods first call
 * Prepare, which switches between the two displays and finds the shop row, then open the window
 * and start their own picture and sound or animation. Celebrate adds the shared banner and burst
 * and starts the timer that closes the window. ClosePopup clears the pedestal, so figures do not
 * pile up when the window is used again.
 */
using Timberkeep.Battle;

namespace Timberkeep.LobbyScreens;

/// <summary>Shows off a monster or an emoticon that has been bought, and closes by itself.</summary>
public sealed partial class ShopGoodsResultPopup : PopupWindow
{
    private const string PlayState = "Play";
    private const float LingerSeconds = 0.5f;

    /// <param name="tableID">The shop row that sold the monster.</param>
    public void SetMonsterRewardResult(int tableID)
    {
        if (Prepare(tableID, monster: true) is not { } row)
            return;

        // For a monster row, Connectvalue2 is an id in the monster table; for an emoticon row it
        // goes to the emoticon player instead.
        if (TableManager.MonsterTable.GetData(row.Connectvalue2) is not { } monster)
        {
            Log.Error($"Not Found MonsterTableData ID === {row.Connectvalue2}");
            return;
        }

        OpenWindow();
        var body = Assets.FindTemplate(MonsterFigures.Folder + monster.Lobbyicon)?.Spawn(MonsterBodyParent.Owner);
        if (body?.GetBelow<Figure>() is not { } figure)
        {
            Log.Error("Not Found Skeleton");
            return;
        }

        figure.Speed = monster.Abil2value;
        body.Transform.LocalPosition = new Vector3(0, -30, 0);
        body.Transform.LocalScale *= 2;
        Celebrate(MonsterFX.Duration);
        MonsterFX.Play();
        SoundManager.Instance.Play(monster.Spawnsound);
    }

    /// <param name="tableID">The shop row that sold the emoticon.</param>
    public void SetEmoticonRewardResult(int tableID)
    {
        if (Prepare(tableID, monster: false) is not { } row)
            return;

        OpenWindow();
        EmoticonPlayer.Initialized(row.Connectvalue2);
        EmoticonPlayer.PlayEmoticon();
        Celebrate(EmoticonPlayer.PlayTime);
    }

    public IEnumerator<Wait> CloseTimer(float seconds)
    {
        yield return Wait.Seconds(seconds);

        // Closing a covered window would take the one on top off the stack.
        while (!IsOpen)
            yield return Wait.Frame;
        OnClickClose();
    }

    protected override void ClosePopup()
    {
        MonsterBodyParent.Owner.DestroyChildren();
        // A player can close the window before the time is up. The timer must end here, or it
        // could close a later showing early.
        StopActivities();
    }

    /// <summary>
    /// Returns null, after logging, when the shop has no such row; both callers then leave before
    /// opening the window.
    /// </summary>
    private ShopTableData? Prepare(int tableID, bool monster)
    {
        EmoticonPlayer.Owner.Active = !monster;
        MonsterDisplayParent.Owner.Active = monster;
        if (TableManager.ShopTable.GetData(tableID) is not { } row)
        {
            Log.Error($"Not Found Shop Data ID === {tableID}");
            return null;
        }

        goodsName.Text = Text.Get(row.ItemNameStringID);
        return row;
    }

    private void Celebrate(float seconds)
    {
        BuyComplete.Play();
        BuyCompleteAnim.Play(PlayState);
        // The window outlasts the effect by LingerSeconds: one of 2 seconds closes it after 2.5.
        Run(CloseTimer(seconds + LingerSeconds));
    }
}
