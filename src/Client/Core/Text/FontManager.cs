namespace Timberkeep.Core;

/// <summary>Gives each loaded scene the font of the chosen language, as Japanese and Chinese shape characters differently.</summary>
public sealed class FontManager : PersistentSingleton<FontManager>
{
    private const string DataPath = "FontAsset/FontData";

    public FontDataAsset? Data { get; private set; }

    private static Language Selected => SettingLoader.SettingData.SelectLanguage;

    public bool NeedtoChange() => Selected == Language.Japanese || Selected.IsChinese();

    public Font? GetFont() => Selected.IsChinese() ? Data?.CNtextFont : Selected == Language.Japanese ? Data?.JPtextFont : Data?.KRtextFont;

    /// <summary>The chosen language's counterpart of a material, if it has one.</summary>
    public TextMaterial? GetMaterial(string fontName, string materialName)
    {
        var look = materialName.Replace(fontName + " - ", "");
        var materials = Selected.IsChinese() ? Data?.Cmaterials : Selected == Language.Japanese ? Data?.Jmaterials : null;
        return materials?.FirstOrDefault(material => material.Name.Contains(look));
    }

    /// <summary>Gives every label at or below an object the chosen language's font.</summary>
    public void FontChange(SceneObject root)
    {
        if (GetFont() is not { } font)
            return;
        foreach (var label in root.GetAllBelow<Label>(includeInactive: true))
            label.Font = font;
    }

    public void SceneLoaded(Scene scene)
    {
        if (GetFont() is not { } font)
            return;

        // Labels made later, such as list rows and popups, follow the default.
        Font.Default = font;
        if (!NeedtoChange())
            return;
        foreach (var label in scene.Roots.SelectMany(root => root.GetAllBelow<Label>(includeInactive: true)))
        {
            label.Material = GetMaterial((label.Font ?? font).Name, label.Material.Name) ?? label.Material;
            label.Font = font;
        }
    }

    protected override void _OnAwake()
    {
        Scenes.Loaded += SceneLoaded;
        Data = FontDataAsset.Load(DataPath);
    }

    protected override void _OnDestroy() => Scenes.Loaded -= SceneLoaded;
}
