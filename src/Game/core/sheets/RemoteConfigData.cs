namespace StyleDuel.Game.Core.Sheets;

/// <summary>Names a remote-configuration key per platform, for build set-up.</summary>
public sealed class RemoteConfigData
{
    public string keyName = "";
    public string remoteKeyAndroid = "";
    public string remoteKeyIOS = "";
    public string testValue = "";
}
