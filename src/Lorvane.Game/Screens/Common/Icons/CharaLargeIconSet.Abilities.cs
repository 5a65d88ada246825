/*
 * Shows a cube's sub-abilities under a large icon from a pool of cloned items. CreateAbilityList
 * hides the pool, filters the record's abilities, then reuses or clones an item for each one
 * shown. Each item asks the cache for its own picture.
 */
using Category = Lorvane.Data.DataRecordAbility.eASCategory;

namespace Lorvane.Game.Screens;

// The row of a cube's sub-abilities under a large icon.
public sealed partial class CharaLargeIconSet
{
    public IReadOnlyList<CharaLargeIconAbilitySet> abilityListItems => _abilityListItems;

    public void CreateAbilityList(IconCreater.IconCreateData createData)
    {
        // The icon may have shown another record before; without this, a shorter list would leave
        // old items visible.
        foreach (var item in _abilityListItems)
            IconImages.setActive(item, false);

        var subAbilities = createData.abilityList.Where(ability => ability.asCategory == Category.CubeSubAbility).ToList();
        if (subAbilities.Count == 0)
        {
            setVisibleObj(eVisible.NoAbilityText, true);
            return;
        }

        setVisibleObj(eVisible.NoAbilityText, false);
        // With six sub-abilities and two pooled items, two are reused, two cloned and the last two
        // abilities left out.
        for (int i = 0; i < Math.Min(subAbilities.Count, c_abilityListMax); i++)
        {
            var item = i < _abilityListItems.Count ? _abilityListItems[i] : newAbilityItem();
            if (item == null)
                return;
            item.setup(subAbilities[i].iconId, subAbilities[i].lv);
            IconImages.setActive(item, true);
        }
    }

    private CharaLargeIconAbilitySet? newAbilityItem()
    {
        // Without both a template and a parent nothing can be cloned, and the null ends the
        // caller's loop.
        if (_templateAbilityListItem.OrNull() is not { } template || _abilityParentRect.OrNull() is not { } parent)
            return null;

        var item = template.Clone(parent);
        _abilityListItems.Add(item);
        return item;
    }
}

/// <summary>One ability under a large icon: its picture and its level.</summary>
public sealed class CharaLargeIconAbilitySet : Component
{
    [Stored]
    public Image? _image { get; set; }

    [Stored]
    public FwTextUIBase? _levelText { get; set; }

    public void setup(uint iconId, uint level)
    {
        if (_image.OrNull() is { } image)
            FwUISSManager.CacheManager.add(TextureCacheManager.eMode.SpriteAsset, TextureCacheManager.eCacheType.AbilitySkillIcon, [iconId], image.SceneObject);
        _levelText.OrNull()?.setText(level.ToString());
    }
}
