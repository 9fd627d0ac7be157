namespace Laneweave.Platform.Ads;

/// <summary>
/// A load waiting for the backend's answer. The first answer counts; later ones are ignored.
/// </summary>
public sealed class AdLoad
{
    private readonly Action<LoadAdError?> answer;
    private int answered;

    internal AdLoad(AdFormat format, string unitId, AdRequest request, AdOrientation? orientation, Action<LoadAdError?> answer)
    {
        Format = format;
        UnitId = unitId;
        Request = request;
        Orientation = orientation;
        this.answer = answer;
    }

    public AdFormat Format { get; }

    public string UnitId { get; }

    public AdRequest Request { get; }

    /// <summary>Set for app-open loads only.</summary>
    public AdOrientation? Orientation { get; }

    public bool IsTest => TestAdUnits.IsTest(UnitId);

    public bool IsAnswered => Volatile.Read(ref answered) != 0;

    /// <summary>Answers with an ad.</summary>
    public bool Fill() => Answer(null);

    /// <summary>Answers with a failure.</summary>
    public bool Fail(LoadAdError error)
    {
        ArgumentNullException.ThrowIfNull(error);
        return Answer(error);
    }

    /// <summary>Answers with a failure.</summary>
    public bool Fail(int code, string message) => Fail(new LoadAdError(code, message));

    private bool Answer(LoadAdError? error)
    {
        if (Interlocked.Exchange(ref answered, 1) != 0)
        {
            return false;
        }

        answer(error);
        return true;
    }
}
