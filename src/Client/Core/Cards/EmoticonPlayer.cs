namespace Timberkeep.Core;

/// <summary>Plays an emoticon's frames, with its sound, on the image of its own object.</summary>
public sealed class EmoticonPlayer : Component
{
    private const float DefaultTerm = 0.14f;

    private Sprite?[] sprites = [];
    private float elapsedTime;
    private float emoticonChangeTime = DefaultTerm;

    // The next frame to show; the number of frames while at rest.
    private int index;

    public Action<EmoticonPlayer>? CallClickEmoticon { get; set; }

    /// <summary>Seconds that one play takes, with one term to spare.</summary>
    public float PlayTime { get; private set; }

    /// <summary>The emoticon's table id.</summary>
    public int ID { get; private set; }

    public UiImage Emoticon => Owner.Require<UiImage>();

    /// <summary>An empty square player. Without a callback it lets clicks through.</summary>
    public static EmoticonPlayer Create(float size = 120, Action<EmoticonPlayer>? onClick = null)
    {
        var player = Kit.Image().Named("Emoticon").Size(size).Owner.Add(new EmoticonPlayer { CallClickEmoticon = onClick });
        return onClick == null ? player : player.Clickable();
    }

    /// <summary>Makes the player a button, for a callback that is set later or just to replay it.</summary>
    public EmoticonPlayer Clickable() => Owner.Get<Button>() == null ? this.Carrying(new Button(OnClickEmoticon)) : this;

    /// <summary>Shows an emoticon at rest. An unknown id leaves the frames as they were.</summary>
    public void Initialized(int tableID)
    {
        ID = tableID;
        if (TableManager.EmoticonTable.GetData(tableID) is not { } row)
            return;

        emoticonChangeTime = row.Term == 0 ? DefaultTerm : row.Term;
        if (TableManager.EmoticonTable.GetIcons(tableID) is not { Length: > 0 } frames)
            return;

        sprites = Array.ConvertAll(frames, name => Assets.FindSprite($"Emoticon/{name}"));
        index = sprites.Length;
        Emoticon.Sprite = sprites[0];
        Emoticon.Enabled = true;
        PlayTime = emoticonChangeTime * (sprites.Length + 1);
    }

    /// <summary>Plays from the start, even in the middle of a play.</summary>
    public void PlayEmoticon()
    {
        index = 0;
        elapsedTime = 0;
        if (TableManager.EmoticonTable.GetData(ID) is { } row)
            SoundManager.Instance.Play(row.Iconsound, bgm: false, exception: true);
    }

    public void OnClickEmoticon()
    {
        PlayEmoticon();
        CallClickEmoticon?.Invoke(this);
    }

    protected override void OnFrame()
    {
        if (sprites.Length == 0)
            return;

        if (index >= sprites.Length)
        {
            Emoticon.Sprite = sprites[0];
            return;
        }

        elapsedTime += Clock.Delta;
        if (elapsedTime > emoticonChangeTime)
        {
            elapsedTime = 0;
            Emoticon.Sprite = sprites[index++];
        }
    }
}
