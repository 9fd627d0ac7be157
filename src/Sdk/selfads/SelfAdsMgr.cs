using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Laneweave.Platform;
using RiZIR.Config;
using RiZIR.Tools;

namespace RiZIR.SelfAds;

/// <summary>
/// The catalogue of the maker's other games: the local one shipped with the app and a remote one
/// handed in as a whole document, saved beside the picture cache and accepted only when its
/// version is higher. Draws an entry by weight for the self-promotion views and panels.
/// </summary>
public sealed partial class SelfAdsMgr : Behaviour
{
    public const string GameAdsXmlPath = "SelfAds/SelfAds";
    public const string RemoteSelfAdsXMLData = "RemoteSelfAdsXMLData";
    public const string GamesConfigVersionPath = "GamesConfig/Version";
    public const string GamesConfigGamesPath = "GamesConfig/Games";

    /// <summary>How log lines name a catalogue handed in from outside.</summary>
    private const string OfferedCatalogue = "the remote catalogue";

    /// <summary>Largest picture accepted from a download, in bytes.</summary>
    public const int MaxPictureBytes = 4 * 1024 * 1024;

    /// <summary>Picture downloads running at once; the others wait their turn.</summary>
    public const int MaxPictureDownloads = 4;

    private static SelfAdsMgr? instance;

    static SelfAdsMgr() => ProcessState.Register(typeof(SelfAdsMgr), () => instance = null);

    [NotCloned]
    private readonly HashSet<string> picturesInFlight = new(StringComparer.Ordinal);

    [NotCloned]
    private readonly Queue<(string Path, string FileName, string Url)> picturesWaiting = new();

    [NotCloned]
    private int pictureDownloadsRunning;

    /// <summary>Local entries in document order, the app's own package removed.</summary>
    public List<SelfAd> SelfAdsList { get; } = [];

    /// <summary>Remote entries in document order, the app's own package removed.</summary>
    public List<SelfAd> RemoteSelfAdsList { get; } = [];

    public float RefreshAdIntervalTime { get; set; } = 10f;

    /// <summary>Picture downloads asked for and not answered yet, waiting ones included.</summary>
    internal int PicturesInFlight => picturesInFlight.Count;

    /// <summary>Picture downloads on the wire now.</summary>
    internal int PictureDownloadsRunning => pictureDownloadsRunning;

    public float TotalWeight =>
        RemoteSelfAdsList.Count > 0 ? RemoteSelfAdsList[^1].WeightEnd
        : SelfAdsList.Count > 0 ? SelfAdsList[^1].WeightEnd
        : 0f;

    /// <summary>The manager of the running game, created (and its catalogues read) on first use.</summary>
    public static SelfAdsMgr Instance
    {
        get
        {
            if (instance != null)
            {
                return instance;
            }

            instance = FindObjectOfType<SelfAdsMgr>(includeInactive: true);
            if (instance != null)
            {
                return instance;
            }

            var host = new GameObject("SelfAdsMgr");
            DontDestroyOnLoad(host);
            instance = host.AddComponent<SelfAdsMgr>();
            instance.Init();
            return instance;
        }
    }

    /// <summary>Reads the local catalogue and the saved remote one, then asks the remote source, if any.</summary>
    public void Init()
    {
        SelfAdsEvents.Send(EventType.InitSDK, InitSDKEnum.InitSelfAds);
        try
        {
            var local = Resources.LoadText(GameAdsXmlPath)
                ?? throw new FileNotFoundException("The local catalogue " + GameAdsXmlPath + " is missing");
            ParsingLocalXMLData(local);
            Parse(GetLocalRemoteXmlData(), remote: true, SdkTools.PathForFile(RemoteSelfAdsXMLData));
            SelfAdsEvents.Send(EventType.InitSDK, InitSDKEnum.InitSelfAds, Result.Success);
        }
        catch (Exception e)
        {
            Log.Info("SelfAds: Init Error: " + e.Message);
            SelfAdsEvents.SendWithPrefix(EventType.InitSDK, InitSDKEnum.InitSelfAds, Result.Failed, e.GetType().FullName);
        }

        if (SDKConfig.Instance.SelfAdsConfigUrl is { Length: > 0 } address)
        {
            FetchRemoteCatalogue(address);
        }
    }

    /// <summary>Offers a whole remote catalogue; kept, saved and read only when its version is higher.</summary>
    public void HandleRemoteSelfGamesConfig(string? xml)
    {
        if (xml == null)
        {
            return;
        }

        var current = CurRemoteSelfAdsXMLDataVersion();
        Log.Info("SelfAds: curRemoteSelfAdsXMLDataVersion: " + current);
        var offered = GetSelfAdsXMLDataVersion(xml);
        Log.Info("SelfAds: remoteSelfAdsXMLDataVersion: " + offered);
        if (offered <= current || ReadGames(xml, OfferedCatalogue) is not { } games)
        {
            return;
        }

        SelfAdsEvents.Send(EventType.SelfAds, SelfAdsEnum.UpdateRemoteSelfAdsXMLData, offered.ToString(CultureInfo.InvariantCulture));
        SaveRemoteSelfAdsXMLData(xml);
        ApplyRemote(games);
    }

    /// <summary>Fetches the pictures of remote entries that are not in the cache yet.</summary>
    public void DownloadRemoteData()
    {
        try
        {
            foreach (var entry in RemoteSelfAdsList.ToList())
            {
                DownloadPicture(entry.Icon, entry.IconURL);
                DownloadPicture(entry.Image, entry.ImageURL);
            }
        }
        catch (Exception e)
        {
            Log.Error("SelfAds: " + e.Message);
            SelfAdsEvents.SendWithPrefix(EventType.SelfAds, SelfAdsEnum.DownloadRemoteData, Result.Failed, e.GetType().Name);
        }
    }

    /// <summary>Version of the saved remote catalogue, -1 if there is none or it cannot be read.</summary>
    public int CurRemoteSelfAdsXMLDataVersion() => GetSelfAdsXMLDataVersion(GetLocalRemoteXmlData());

    /// <summary>"GamesConfig/Version" of a document, -1 for none or on any failure.</summary>
    public int GetSelfAdsXMLDataVersion(string? xml)
    {
        if (xml == null)
        {
            return -1;
        }

        try
        {
            return SelfAdsXml.ReadVersion(SelfAdsXml.Load(xml));
        }
        catch (Exception e)
        {
            Log.Error("SelfAds: " + e.Message);
            SelfAdsEvents.SendWithPrefix(EventType.SelfAds, SelfAdsEnum.GetSelfAdsXMLDataVersion, Result.Failed, e.GetType().Name);
            return -1;
        }
    }

    public void SaveRemoteSelfAdsXMLData(string xml)
    {
        try
        {
            FileMgr.SaveFile(Encoding.UTF8.GetBytes(xml), SdkTools.PathForFile(RemoteSelfAdsXMLData));
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>The saved remote catalogue text, or null.</summary>
    public string? GetLocalRemoteXmlData()
    {
        try
        {
            var path = SdkTools.PathForFile(RemoteSelfAdsXMLData);
            if (!FileMgr.Exists(path))
            {
                Log.Warning("SelfAds: " + path + " File Not Exist");
                return null;
            }

            return FileMgr.ReadFile(path) is { } bytes ? Encoding.UTF8.GetString(bytes) : null;
        }
        catch (Exception e)
        {
            Log.Error("SelfAds: " + e.Message);
            return null;
        }
    }

    public void ParsingLocalXMLData(string? xml) => Parse(xml, remote: false, GameAdsXmlPath);

    /// <summary>Rebuilds the remote list from a document, then starts the picture downloads.</summary>
    public void ParsingRemoteXMLData(string? xml) => Parse(xml, remote: true, OfferedCatalogue);

    /// <summary>
    /// Draws an entry: with <paramref name="configAds"/>, one of those package ids at random when the
    /// catalogue has it; otherwise by weight over both lists. Null when the catalogue is empty.
    /// </summary>
    public SelfAd? GetSelfAd(IReadOnlyList<string>? configAds)
    {
        if (configAds is { Count: > 0 })
        {
            var package = configAds[System.Random.Shared.Next(configAds.Count)];
            if (SelfAdsList.Find(entry => entry.Pacakge == package) is { } local)
            {
                Log.Info("SelfAds: Get Self Ad:" + local.Name + " at Local Config");
                return local;
            }

            if (RemoteSelfAdsList.Find(entry => entry.Pacakge == package) is { } remote)
            {
                Log.Info("SelfAds: Get Self Ad:" + remote.Name + " at Remote Config");
                return remote;
            }
        }

        var total = TotalWeight;
        Log.Info("SelfAds: TotalWeight:" + total.ToString(CultureInfo.InvariantCulture));
        var r = RandomWeight(total);
        Log.Info("SelfAds: Random Weight Value:" + r);
        return PickByWeight(r);
    }

    /// <summary>Draws an entry without restriction and opens its store page.</summary>
    public void OpenSelfAdMarket() => SdkTools.Download(GetSelfAd(null)?.Pacakge ?? "");

    /// <summary>Fetches the remote catalogue from an http(s) address and offers it.</summary>
    public void FetchRemoteCatalogue(string address)
    {
        if (!SelfAdInput.IsWebUrl(address))
        {
            Log.Warning("SelfAds: Remote catalogue address is not an http(s) address: " + SelfAdInput.ForLog(address));
            return;
        }

        Log.Info("SelfAds: Remote catalogue from " + address);
        StartCoroutine(HttpDownload.GetData(address, OnRemoteCatalogue, SelfAdsXml.MaxCharacters));
    }

    /// <summary>The entry whose slice [start, end) of the weight line holds <paramref name="r"/>.</summary>
    internal SelfAd? PickByWeight(int r)
    {
        if (SelfAdsList.Find(entry => entry.WeightStart <= r && r < entry.WeightEnd) is { } local)
        {
            Log.Info("SelfAds: Get Self Ad:" + local.Name + " at Local Config");
            return local;
        }

        if (RemoteSelfAdsList.Find(entry => entry.WeightStart <= r && r < entry.WeightEnd) is { } remote)
        {
            Log.Info("SelfAds: Get Self Ad:" + remote.Name + " at Remote Config");
            return remote;
        }

        return SelfAdsList.Count > 0 ? SelfAdsList[0]
            : RemoteSelfAdsList.Count > 0 ? RemoteSelfAdsList[0]
            : null;
    }

    private static int RandomWeight(float total)
    {
        var bound = (int)total;
        if (bound <= 0)
        {
            return 0;
        }

        var seed = BinaryPrimitives.ReadInt32LittleEndian(RandomNumberGenerator.GetBytes(4));
        return new System.Random(seed).Next(0, bound);
    }

    private void Parse(string? xml, bool remote, string source)
    {
        if (xml == null)
        {
            return;
        }

        if (remote)
        {
            if (ReadGames(xml, source) is { } games)
            {
                ApplyRemote(games);
            }

            return;
        }

        // The shipped catalogue keeps the games read before a broken one.
        try
        {
            foreach (var game in SelfAdsXml.GameElements(SelfAdsXml.Load(xml)))
            {
                Add(SelfAdsXml.ReadGame(game), remote: false);
            }
        }
        catch (Exception e)
        {
            ReportParseFailure(e, source);
        }
    }

    /// <summary>
    /// Every entry of a remote document, or null (logged and reported) when any part of it is refused:
    /// the whole document is checked before the list changes or it is saved, so a refused one leaves both as they were.
    /// </summary>
    private static List<SelfAd>? ReadGames(string xml, string source)
    {
        try
        {
            return SelfAdsXml.GameElements(SelfAdsXml.Load(xml)).Select(SelfAdsXml.ReadGame).ToList();
        }
        catch (Exception e)
        {
            ReportParseFailure(e, source);
            return null;
        }
    }

    private static void ReportParseFailure(Exception e, string source)
    {
        Log.Error("SelfAds: " + e.Message + " (" + source + ")");
        SelfAdsEvents.SendWithPrefix(EventType.SelfAds, SelfAdsEnum.ParsingXMLData, Result.Failed, e.GetType().FullName);
    }

    private void ApplyRemote(List<SelfAd> games)
    {
        RemoteSelfAdsList.Clear();
        foreach (var game in games)
        {
            Add(game, remote: true);
        }

        DownloadRemoteData();
    }

    private void Add(SelfAd entry, bool remote)
    {
        if (entry.Pacakge == SDKConfig.Instance.PackageName)
        {
            Log.Info("SelfAds: SelfAd Pacakge Equals SDKConfig Package, package: " + entry.Pacakge);
            return;
        }

        if (!SelfAdInput.IsPackageId(entry.Pacakge))
        {
            Log.Warning("SelfAds: Pacakge is not a package id, game skipped: " + SelfAdInput.ForLog(entry.Pacakge));
            return;
        }

        if (!float.IsFinite(entry.Weight) || entry.Weight < 0f)
        {
            Log.Warning("SelfAds: Weight of " + entry.Pacakge + " is not a number of 0 or more, counted as 0");
            entry.Weight = 0f;
        }

        var list = remote ? RemoteSelfAdsList : SelfAdsList;
        if (remote)
        {
            entry.IsRemote = true;
            entry.Icon = CacheName(entry.Icon, "Icon", entry.Pacakge);
            entry.Image = CacheName(entry.Image, "Image", entry.Pacakge);
        }

        entry.WeightStart = list.Count > 0 ? list[^1].WeightEnd
            : remote && SelfAdsList.Count > 0 ? SelfAdsList[^1].WeightEnd
            : 0f;
        entry.WeightEnd = entry.WeightStart + entry.Weight;
        list.Add(entry);
        Log.Info((remote ? "SelfAds: Remote Game: ,SelfAds: Name: " : "SelfAds: Local Game:  ,SelfAds: Name: ")
            + SelfAdInput.ForLog(entry.Name) + " ,SelfAds: Pacakge: " + entry.Pacakge
            + " ,SelfAds: Icon: " + SelfAdInput.ForLog(entry.Icon) + " ,SelfAds: Image: " + SelfAdInput.ForLog(entry.Image)
            + " ,SelfAds: Weight: " + entry.Weight.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>A remote picture name becomes a cache path only when it is a plain file name.</summary>
    private static string? CacheName(string? name, string field, string package)
    {
        if (name == null || SelfAdInput.IsPlainFileName(name))
        {
            return name;
        }

        Log.Warning("SelfAds: " + field + " of " + package + " is not a plain file name, picture skipped: " + SelfAdInput.ForLog(name));
        return null;
    }

    private void DownloadPicture(string? fileName, string? url)
    {
        if (fileName == null || url == null)
        {
            return;
        }

        var path = SdkTools.PathForPicture(fileName);
        if (FileMgr.Exists(path) || picturesInFlight.Contains(path))
        {
            return;
        }

        if (!SelfAdInput.IsWebUrl(url))
        {
            Log.Warning("SelfAds: Picture address is not an http(s) address, picture skipped: " + SelfAdInput.ForLog(url));
            return;
        }

        picturesInFlight.Add(path);
        picturesWaiting.Enqueue((path, fileName, url));
        StartWaitingPictures();
    }

    // A catalogue of thousands of games would otherwise open thousands of connections at once.
    private void StartWaitingPictures()
    {
        while (pictureDownloadsRunning < MaxPictureDownloads && picturesWaiting.TryDequeue(out var picture))
        {
            pictureDownloadsRunning++;
            StartCoroutine(HttpDownload.GetData(picture.Url, bytes => KeepPicture(picture.Path, picture.FileName, bytes), MaxPictureBytes));
        }
    }

    private void KeepPicture(string path, string fileName, byte[]? bytes)
    {
        pictureDownloadsRunning--;
        picturesInFlight.Remove(path);
        try
        {
            if (bytes == null)
            {
                return;
            }

            if (Texture2D.Decode(bytes, Path.GetFileNameWithoutExtension(fileName)) == null)
            {
                Log.Warning("SelfAds: Picture " + fileName + " is not a PNG or JPEG image, not kept");
                return;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            FileMgr.SaveFile(bytes, path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("SelfAds: cannot keep picture " + path + ": " + e.Message);
        }
        finally
        {
            StartWaitingPictures();
        }
    }

    private void OnRemoteCatalogue(byte[]? bytes)
    {
        if (bytes == null)
        {
            return;
        }

        HandleRemoteSelfGamesConfig(Encoding.UTF8.GetString(bytes));
    }
}
