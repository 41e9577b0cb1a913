/*
 * Adds a second player to an online match. PrepareMatch fills the cards and the summon icons, the
 * opening plays the start effect after the base one, and the start of play puts the summon buttons
 * on cooldown. A summon goes from the click to the server and comes back as a reply;
 * SummonMonsterComplete, lowered on sending and raised by the reply, keeps a second request from
 * going out in between.
 */
using Game;
using SummonResult = Game.SummonMonsterResponse.Types.SummonMonsterResult;

namespace Timberkeep.Battle.Modes;

/// <summary>An online match with another player in it, which adds the players' cards, the start effect and the summon buttons.</summary>
public abstract class TwoPlayerSceneManager : OnlineModeSceneManager
{
    /// <param name="partner">The other player is on the player's side.</param>
    protected TwoPlayerSceneManager(bool partner = false)
    {
        Cards = new PlayerCards(Hud, partner);
        Summons = new SummonButtons(Hud, OnClickMonsterSummon);
    }

    public PlayerCards Cards { get; }

    public SummonButtons Summons { get; }

    public override void SetSummonMonsterCost(int firstCost, int secondCost)
    {
        Summons.SetCost(0, firstCost);
        Summons.SetCost(1, secondCost);
    }

    public void OnClickMonsterSummon(int index)
    {
        // A click refused here sends nothing and makes no sound. The shortage sound belongs to a
        // server reply of NotEnoughResource.
        if (Summons.IsCoolingDown(index) || !DragEventManager.Enabled || !SummonMonsterComplete || !CanAfford(Summons.CostOf(index)))
            return;

        SummonMonsterComplete = false;
        PacketManager.SummonMonster(index, reply => OnSummonReply(index, reply));
    }

    protected override void _Update() => Summons.CustomUpdate(HaveWood);

    protected override bool PrepareMatch()
    {
        // With no data for the other player, the card gets an empty name and a score of 0.
        var other = PacketManager.MatchUserData;
        Cards.SetStartUI(User, other?.NickName ?? "", other?.RankScore ?? 0);
        Summons.InitSumomnMonsterIcons(User.SelectedMonsterDeck.MonsterIDs);
        return true;
    }

    protected override IEnumerator<Wait> PlayOpening()
    {
        yield return Wait.For(base.PlayOpening());
        Cards.StartFX.Play();
        yield return Wait.Seconds(Cards.StartFX.Duration);
    }

    protected override void OnPlayStarted()
    {
        for (var i = 0; i < SummonButtons.Count; i++)
            Summons.SetSummonCoolTime(TableManager.PlayTable.First.Startterm, i);
        Hud.Announce(Text.Fight);
        SoundManager.Instance.Play(Sound.BattleStart);
    }

    private void OnSummonReply(int index, SummonMonsterResponse reply)
    {
        // Raised whatever the result, or one refused summon would block the later ones. The
        // cooldown, whose length the server gives, starts on success alone.
        SummonMonsterComplete = true;
        if (reply.Result == SummonResult.Success)
        {
            Summons.SetSummonCoolTime(reply.CoolTime, index);
            Log.Info($"The monsters of summon button {index} are on their way, and it cools down for {reply.CoolTime:0.#} s");
        }
        else if (reply.Result == SummonResult.NotEnoughResource)
            SoundManager.Instance.Play(Sound.NotEnoughWood);
    }
}
