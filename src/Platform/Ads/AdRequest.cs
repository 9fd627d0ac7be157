namespace Laneweave.Platform.Ads;

/// <summary>One ad request with its string extras (for example "npa" = "1" for non-personalised ads).</summary>
public sealed class AdRequest
{
    private AdRequest(IReadOnlyDictionary<string, string> extras)
    {
        Extras = extras;
    }

    public IReadOnlyDictionary<string, string> Extras { get; }

    public sealed class Builder
    {
        private readonly Dictionary<string, string> extras = new(StringComparer.Ordinal);

        /// <summary>Adds or replaces an extra.</summary>
        public Builder AddExtra(string key, string value)
        {
            ArgumentNullException.ThrowIfNull(key);
            ArgumentNullException.ThrowIfNull(value);
            extras[key] = value;
            return this;
        }

        public AdRequest Build() => new(new Dictionary<string, string>(extras, StringComparer.Ordinal));
    }
}
