/// <summary>Build set-up: the service settings a build starts with.</summary>
public sealed class PreBuildConfig : BaseConfig
{
    public ServicesConfig? servicesConfig;
}
