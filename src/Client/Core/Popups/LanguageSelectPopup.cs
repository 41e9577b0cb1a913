namespace Timberkeep.Core;

/// <summary>
/// Offers the four languages, each in its own script; Chinese is offered in its simplified form. What a choice does is up to
/// the listener.
/// </summary>
public sealed class LanguageSelectPopup : PopupWindow
{
    public event Action<Language>? Chosen;

    /// <summary>The panel alone, for a window that shows it within itself.</summary>
    public static UiRect Chooser(Action<Language> onChoose, Action onClose) =>
        Kit.Window(Text.Language, onClose,
            Kit.Column(16,
                Choice(Language.Korean, Text.LanguageKorean, onChoose),
                Choice(Language.English, Text.LanguageEnglish, onChoose),
                Choice(Language.Japanese, Text.LanguageJapanese, onChoose),
                Choice(Language.ChineseSimplified, Text.LanguageChinese, onChoose))).Size(540, 530);

    protected override IUiElement BuildPanel() => Chooser(language => Chosen?.Invoke(language), OnClickClose);

    private static Button Choice(Language language, int name, Action<Language> onChoose)
    {
        // Every Chinese setting is shown in the same texts, so the Chinese button stands for all of them.
        var isCurrent = language.Tag() == Define.Language.Tag();
        var button = Kit.Button(name, isCurrent ? ButtonStyle.Main : ButtonStyle.Neutral, () => onChoose(language))
            .Named($"Button {language}").Width(420);
        return isCurrent ? button.With(Kit.Icon("Check").Left(24).AtY(4)) : button;
    }
}
