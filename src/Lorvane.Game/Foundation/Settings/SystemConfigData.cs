namespace Lorvane.Game.Foundation;

/// <summary>The settings of this device rather than of the player. The members are the document's, by name and in this order.</summary>
public class SystemConfigData
{
    public int _config_version = 100;

    /// <summary>The tutorial has been finished on this device, so the title offers to skip it.</summary>
    public bool _isTutorialPlay;

    /// <summary>The install id for logging, made when first needed.</summary>
    public string _logInstallId = "";

    /// <summary>The store review prompt has been shown once.</summary>
    public bool _isShowReview;
}
