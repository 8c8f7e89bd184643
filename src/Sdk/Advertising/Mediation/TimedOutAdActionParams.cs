namespace VantorixSDK.Module.Advertising.Mediation;

/// <summary>The record of an event the SDK raises itself when a network never answered.</summary>
internal sealed class TimedOutAdActionParams : AbstractMediationAdActionParams;
