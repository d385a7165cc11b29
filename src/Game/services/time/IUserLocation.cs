using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Time;

/// <summary>The player's country and region as an IP-geolocation service sees them.</summary>
public interface IUserLocation
{
    void RequestInfo(Action<bool> callback);

    UserLocationIP.CountryInfoIP GetAddressInfo();

    string GetCountryName();

    string GetCountryCode();

    string GetRegion();

    bool IsRegionGDPR();

    bool IsHasInfo();
}
