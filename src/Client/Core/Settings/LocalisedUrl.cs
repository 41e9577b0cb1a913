using System.Text.Json.Serialization;

namespace Timberkeep.Core;

/// <summary>The addresses of a web page that exists in Korean and in English.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed record LocalisedUrl(string Korean = "", string English = "")
{
    public string For(Language language) => language == Language.Korean ? Korean : English;
}
