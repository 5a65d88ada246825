namespace Lorvane.Game.Screens;

/// <summary>What the status page's displayer needs of the screen or dialog that holds the page.</summary>
public interface ICharaStatusMainInfoDisplayerUIController
{
    bool isInteractable { get; }

    Action<CharaCommonStatusListUISet.eTab>? onTabClick { get; set; }

    CharaCommonStatusListUISet? charaCommonStatusListUISet { get; }
}
