namespace LooseEnds.Sdk;

/// <summary>The empty instance: choosing its platform remotely switches every advertisement off.</summary>
public sealed class AdsInstanceIronSource : IdleAdsInstance
{
    public override bool IsRemoteActive() =>
        RemoteConfigHelper.GetValueString(RemoteConfigKey.mediation_platform) == "iron_source";
}
