/*
 * Holds the choice of wood for one wave and the clock that limits it. Open stores the terms,
 * resets the choice and starts the clock; CustomUpdate must then be called repeatedly, since
 * nothing else here notices that time is up. Each change of the choice passes through Choose,
 * which keeps it between zero and the wood at hand. The confirm action is expected to call Close,
 * which stops the clock.
 */
using System.Globalization;
using ChallengeMonster = Game.NotifyInGamePacketResponse.Types.InGamePacket.Types.ChallengeWaveData.Types.ChallengeWaveMonsterData;

namespace Timberkeep.Battle.Modes;

/// <summary>Shows a challenge's coming wave, and lets the player choose in limited time how much wood to turn into score.</summary>
public sealed partial class WaveSettingPanel : Component
{
    private const int WoodStep = 10;
    private const float RevealSeconds = 1;
    private const int HurrySeconds = 5;

    private readonly Action confirm;
    private WaveTerms terms;
    /// <summary>
    /// The whole time granted, not a countdown: what is left is worked out from openTime. Zero
    /// means that the clock is stopped.
    /// </summary>
    private float remainSettingTime;
    private double openTime;
    private int shownSeconds;
    private Routine? delayMonsterCountPrinter;

    /// <summary>The wood chosen to be turned into score.</summary>
    public int changeWood { get; private set; }

    public bool IsOpen => WaveInfoScoreSettingPopupBG.Active;

    public void Open(WaveTerms waveTerms, float secondsToDecide, IReadOnlyList<ChallengeMonster> monsters)
    {
        terms = waveTerms;
        WaveTitle.Text = Text.Format(Text.WaveNumber, terms.Wave);
        Amounts.Show(StackScore, terms.Score);
        Amounts.Show(CurrentScore, terms.Score, prefix: Text.Get(Text.ScoreCaption));
        Amounts.Show(SettingWoodRate, terms.WoodRate, suffix: "%");
        // Needs the new terms, as it limits the choice by their wood and computes the labels from
        // them.
        Choose(0);

        SceneObject[] entered =
        [
            .. FillSlots(MonsterIcons, MonsterEntryCount, monsters, Monstertype.Normal),
            .. FillSlots(SpMonsterIcons, SpMonsterEntryCount, monsters, Monstertype.SummonSpecial),
        ];
        // A reveal still pending from an earlier wave would show slots that may now be meant to
        // stay hidden.
        delayMonsterCountPrinter?.Stop();
        delayMonsterCountPrinter = After(RevealSeconds, () => Array.ForEach(entered, icon => icon.Active = true));

        (remainSettingTime, openTime) = (secondsToDecide, Clock.RealNow);
        ShowTime((int)secondsToDecide);
        WaveInfoScoreSettingPopupBG.Active = true;
        PopupMananger.Instance.PlayPopupOpenAnimation(WaveInfoScoreSettingPopupRootUI);
    }

    public void Close()
    {
        // The chosen wood is left alone, because the confirm action reads it after closing.
        WaveInfoScoreSettingPopupBG.Active = WaveInfoScoreSettingPopupRootUI.Owner.Active = false;
        remainSettingTime = 0;
    }

    /// <summary>Follows the player's wood, runs the time to decide, and confirms the chosen amount when that is up.</summary>
    public void CustomUpdate(int wood)
    {
        if (remainSettingTime <= 0 || !IsOpen)
            return;

        if (wood != terms.Wood)
        {
            terms = terms with { Wood = wood };
            // Choosing the same amount again fits it to the new wood: a choice of 80 drops to 50
            // when only 50 is left, and stays 80 when the wood grows.
            Choose(changeWood);
        }

        // The cast drops the fraction, so time is up once less than a whole second is left: of 20
        // s, 3.4 gone shows 16, and just past 19 confirms.
        var left = (int)(remainSettingTime - (Clock.RealNow - openTime));
        if (left <= 0)
        {
            RemainTime.Text = "0";
            confirm();
        }
        else if (left != shownSeconds)
        {
            ShowTime(left);
        }
    }

    /// <summary>
    /// A step past either end stops there: 5 minus 10 gives 0, and 95 plus 10 with 98 wood gives
    /// 98.
    /// </summary>
    public void OnClickChangeScore(bool minus) => Choose(changeWood + (minus ? -WoodStep : WoodStep));

    public void OnClickMaxChange() => Choose(terms.Wood);

    public void OnChangeInputField()
    {
        Choose(int.TryParse(InputText.Text, CultureInfo.InvariantCulture, out var typed) ? typed : 0);
        Log.Info($"Client chageWoodRate : {PreviewedRate()}");
    }

    /// <summary>Hides every slot, fills the first ones with the monsters of one kind, and returns those that are to appear.</summary>
    private static List<SceneObject> FillSlots(UiImage[] icons, Label[] counts, IEnumerable<ChallengeMonster> monsters, Monstertype kind)
    {
        foreach (var icon in icons)
            icon.Owner.Active = false;

        List<SceneObject> entered = [];
        // A monster that the table does not have gives a null row, which equals no kind and drops
        // out here, so the row below is never null.
        var ofKind = monsters.Select(entry => (Row: TableManager.MonsterTable.GetData(entry.MonsterTableID), entry.Count))
            .Where(entry => entry.Row?.Monstertype == kind);
        foreach (var (slot, (row, count)) in ofKind.Take(icons.Length).Index())
        {
            icons[slot].Sprite = Assets.FindSprite($"Monster/{row!.challengeicon}");
            Amounts.Show(counts[slot], count);
            // A count of zero still uses up its slot but is not revealed: counts of 4, 0 and 2
            // leave the middle slot empty.
            if (count != 0)
                entered.Add(icons[slot].Owner);
        }

        return entered;
    }

    /// <summary>
    /// The trade can only raise the preview: a rate of 110 with a bonus of 7 gives 117, and with a
    /// negative one stays 110.
    /// </summary>
    private int PreviewedRate() => terms.WoodRate + Math.Max(0, BattleFormulas.TradedWoodRate(changeWood, terms.Wave));

    private void Choose(int wood)
    {
        // Zero is applied last, so it wins even if the wood were negative, where Math.Clamp would
        // throw. The field must be set before the labels, since PreviewedRate reads it.
        changeWood = Math.Max(0, Math.Min(wood, terms.Wood));
        InputText.Text = changeWood.ToString(CultureInfo.InvariantCulture);
        Amounts.Show(ChangeScore, terms.Score + changeWood);
        Amounts.Show(SettingChangeWoodRate, PreviewedRate(), suffix: "%");
        Amounts.Show(woodBefore, terms.Wood);
        Amounts.Show(CurrentWoodScore, terms.Wood - changeWood);
    }

    private void ShowTime(int seconds)
    {
        shownSeconds = seconds;
        RemainTime.Text = Text.Format(Text.SecondsLeft, seconds);
        RemainTime.Color = seconds <= HurrySeconds ? Palette.Red : Palette.White;
    }
}
