namespace Timberkeep.Engine.Typography;

/// <summary>Where a line may end: after spaces and hyphens, and between Chinese or Japanese characters. Korean breaks at spaces.</summary>
internal static class LineBreaking
{
    private const string NeverFirst = "、。，．：；！？）」』】》〉”’ー々・…～％ぁぃぅぇぉっゃゅょァィゥェォッャュョ,.:;!?)]%";
    private const string NeverLast = "（「『【《〈“‘([";

    public static bool IsSpace(int codePoint) => codePoint is ' ' or '\u3000' or '\n';

    public static bool IsAllowed(int before, int after)
    {
        if (IsSpace(after))
            return false;

        if (IsSpace(before) || (before == '-' && after is >= 'A' and <= 'z'))
            return true;

        return (IsWrittenWithoutSpaces(before) || IsWrittenWithoutSpaces(after)) && !Has(NeverFirst, after) && !Has(NeverLast, before);
    }

    private static bool IsWrittenWithoutSpaces(int codePoint) =>
        codePoint is (>= 0x3000 and <= 0x30ff) or (>= 0x3400 and <= 0x9fff) or (>= 0xff00 and <= 0xffef);

    private static bool Has(string set, int codePoint) => codePoint <= char.MaxValue && set.Contains((char)codePoint);
}
