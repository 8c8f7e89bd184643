namespace VantorixSDK.Module.Advertising;

/// <summary>What happens when the player clicks a cross-promotion advert.</summary>
public interface ICrossPromoClickProcessor
{
    void OnClick(ICrossPromoAdActionParams actionParams);
}
