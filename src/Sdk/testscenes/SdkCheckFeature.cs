namespace RiZIR.TestScenes;

/// <summary>
/// One SDK feature of the check scene: the key that picks it for an automatic run, its button
/// caption, and what the button does. <paramref name="NeedsSdk"/> features are run after the SDK
/// has been started when they run automatically.
/// </summary>
public sealed record SdkCheckFeature(string Key, string Caption, Action<SdkCheckPanel> Run, bool NeedsSdk = false);
