namespace CampKeeper.Game;

/// <summary>The publisher SDK's bag of event parameters: text keys with text values, in the order added.</summary>
public sealed class VimbleData
{
    readonly List<KeyValuePair<string, string>> values = new();

    /// <summary>The parameters in the order added.</summary>
    public IReadOnlyList<KeyValuePair<string, string>> Values => values;

    /// <summary>Adds one parameter.</summary>
    public void AddValue(string key, string value) => values.Add(new KeyValuePair<string, string>(key, value));
}
