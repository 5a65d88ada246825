namespace Lorvane.Game.Screens;

/// <summary>A row of stars, lit up to a rarity: the lowest rarity lights one.</summary>
public sealed class RarityStarGroupUISet : Component
{
    [Stored]
    public List<RarityStarUISet?> _starList { get; set; } = [];

    public void setup(AppDef.RarityType rarity) => setup((uint)rarity);

    public void setup(uint rarity)
    {
        for (int i = 0; i < _starList.Count; i++)
            _starList[i].OrNull()?.setup(i <= rarity);
    }

    public int litCount => _starList.Count(star => star.OrNull()?.isOn == true);
}

/// <summary>One star: its lit and its dark look.</summary>
public sealed class RarityStarUISet : Component
{
    [Stored]
    public SceneObject? _onObject { get; set; }

    [Stored]
    public SceneObject? _offObject { get; set; }

    public bool isOn { get; private set; }

    public void setup(bool isOn)
    {
        this.isOn = isOn;
        IconImages.setActive(_onObject, isOn);
        IconImages.setActive(_offObject, !isOn);
    }
}
