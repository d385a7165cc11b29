using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Core.Sheets;

/// <summary>Build set-up: the service settings a build starts with.</summary>
public sealed class PreBuildConfig : BaseConfig
{
    public ServicesConfig? servicesConfig;
}
