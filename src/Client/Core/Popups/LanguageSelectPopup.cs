namespace Timberkeep.Core;

/// <summary>Offers the four languages, each in its own script. What a choice does is up to the listener.</summary>
public sealed class LanguageSelectPopup : PopupWindow
{
    public event Action<Language>? Chosen;

    protected override IUiElement BuildPanel() =>
        Kit.Window(Text.Language, OnClickClose,
            Kit.Column(16,
                Choice(Language.Korean, Text.LanguageKorean),
                Choice(Language.English, Text.LanguageEnglish),
                Choice(Language.Japanese, Text.LanguageJapanese),
                Choice(Language.Chinese, Text.LanguageChinese))).Size(540, 530);

    private Button Choice(Language language, int name)
    {
        var isCurrent = language.Tag() == Define.Language.Tag();
        var button = Kit.Button(name, isCurrent ? ButtonStyle.Main : ButtonStyle.Neutral, () => Chosen?.Invoke(language))
            .Named($"Button {language}").Width(420);
        return isCurrent ? button.With(Kit.Icon("Check").Left(24).AtY(4)) : button;
    }
}
