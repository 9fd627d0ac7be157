using System.Text;
using System.Text.Json;
using Laneweave.Platform;
using Laneweave.Platform.Intents;
using RiZIR.Tools;

namespace RiZIR.Config;

/// <summary>
/// Reads "appConfig.json" once at SDK start and applies it: test or production ids, the log switch
/// and the remote catalogue address. A missing, empty, oversized or malformed file, or one that is
/// not a JSON object, is reported and changes nothing; the start goes on with production ids.
/// A member of the wrong type is ignored with a warning and the others still apply.
/// </summary>
public static class AppConfigLoader
{
    public const string FileName = "appConfig.json";
    public const int MaxBytes = 64 * 1024;
    public const string NullWarning = "RiZIR: AppConfig is null";
    public const string TestAdsLine = "RiZIR: 正在使用测试广告";
    public const string ProductionAdsLine = "RiZIR: 正在使用正式广告";

    private static readonly JsonDocumentOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 16,
    };

    /// <summary>Loads the file from the assets folder and applies it; gives the record, or null when there is none.</summary>
    public static AppConfig? LoadAndApply()
    {
        Analytics.Analytics.Event([EventType.InitSDK, InitSDKEnum.InitAppConfig], null);
        var config = Parse(ReadText(SdkTools.GetDataFilePath(FileName)));
        if (config == null)
        {
            Log.Warning(NullWarning);
            Analytics.Analytics.Event([EventType.InitSDK, InitSDKEnum.InitAppConfig, Result.Failed, Result.ConfigFileIsNull], null);
            return null;
        }

        var sdkConfig = SDKConfig.Instance;
        sdkConfig.IsTest = config.IsTestAd;
        sdkConfig.SelfAdsConfigUrl = config.SelfAdsConfigUrl;
        Log.Info(sdkConfig.IsTest ? TestAdsLine : ProductionAdsLine);
        Log.Enabled = config.LogEnable;
        Analytics.Analytics.Event([EventType.InitSDK, InitSDKEnum.InitAppConfig, Result.Success], null);
        return config;
    }

    /// <summary>The file's text, or null (with a warning saying why) when it is missing, unreadable or too large.</summary>
    public static string? ReadText(string path)
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists)
            {
                Log.Warning("RiZIR: " + FileName + " not found at " + path);
                return null;
            }

            if (file.Length > MaxBytes)
            {
                Log.Warning("RiZIR: " + FileName + " is " + file.Length + " bytes, more than the " + MaxBytes + " allowed");
                return null;
            }

            using var reader = new StreamReader(file.FullName, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
            return reader.ReadToEnd();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning("RiZIR: cannot read " + FileName + ": " + e.Message);
            return null;
        }
    }

    /// <summary>The record in <paramref name="text"/>, or null when the text is empty, not JSON or not an object.</summary>
    public static AppConfig? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        if (text.Length > MaxBytes)
        {
            Log.Warning("RiZIR: " + FileName + " is longer than the " + MaxBytes + " characters allowed");
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text, Options);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                Log.Warning("RiZIR: " + FileName + " holds a JSON " + root.ValueKind.ToString().ToLowerInvariant() + ", not an object");
                return null;
            }

            return new AppConfig
            {
                IsTestAd = ReadBool(root, nameof(AppConfig.IsTestAd)),
                LogEnable = ReadBool(root, nameof(AppConfig.LogEnable)),
                SelfAdsConfigUrl = ReadUrl(root, nameof(AppConfig.SelfAdsConfigUrl)),
            };
        }
        catch (JsonException e)
        {
            Log.Warning("RiZIR: " + FileName + " is not valid JSON: " + e.Message);
            return null;
        }
    }

    private static bool ReadBool(JsonElement root, string member)
    {
        if (!root.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return false;
        }

        if (value.ValueKind is JsonValueKind.True or JsonValueKind.False)
        {
            return value.GetBoolean();
        }

        Log.Warning("RiZIR: " + FileName + " member " + member + " is a " + value.ValueKind.ToString().ToLowerInvariant() + ", not a boolean; ignored");
        return false;
    }

    private static string? ReadUrl(JsonElement root, string member)
    {
        if (!root.TryGetProperty(member, out var value) || value.ValueKind == JsonValueKind.Null)
        {
            return null;
        }

        if (value.ValueKind == JsonValueKind.String && TryGetText(value, out var text) && IntentBridge.TryParseWebUrl(text, out var uri))
        {
            return uri.AbsoluteUri;
        }

        Log.Warning("RiZIR: " + FileName + " member " + member + " is not an http or https address; no remote catalogue");
        return null;
    }

    // An escape of half a surrogate pair ("\ud800") is valid JSON but no text.
    private static bool TryGetText(JsonElement value, out string? text)
    {
        try
        {
            text = value.GetString();
            return true;
        }
        catch (InvalidOperationException)
        {
            text = null;
            return false;
        }
    }
}
