namespace Lorvane.Game.Screens;

/// <summary>Where each tip's pages are, by the tip's label.</summary>
public sealed class TipsParamDic : Asset
{
    [Stored]
    public Dictionary<string, string> _dic { get; set; } = [];

    public string getTipsParamPrefabName(string label) => _dic.GetValueOrDefault(label) ?? "";
}

/// <summary>The pages of a tip, whatever each page holds.</summary>
public interface ITipsPages
{
    int getPageCount();

    string getLabel();
}

/// <summary>The pages of one tip: a picture and a caption each.</summary>
public sealed class TipsParam : Asset, ITipsPages
{
    [Stored]
    public string _label { get; set; } = "";

    [Stored]
    public List<TipsSprite> _tipsSprites { get; set; } = [];

    public int getTipsSpriteCount() => _tipsSprites.Count;

    public int getPageCount() => getTipsSpriteCount();

    public Sprite? getTipsSprite(int index) => index >= 0 && index < _tipsSprites.Count ? _tipsSprites[index]._sprite : null;

    public int getDBTextId(int index) => index >= 0 && index < _tipsSprites.Count ? _tipsSprites[index]._dbtextId : 0;

    public string getLabel() => _label;

    public List<TipsSprite> getTipsSprites() => _tipsSprites;

    public sealed class TipsSprite
    {
        public Sprite? _sprite { get; set; }

        public int _dbtextId { get; set; }

        public bool isValidSprite() => _sprite != null;
    }
}

/// <summary>The pages of a tip that shows several pictures, each with its caption, side by side.</summary>
public sealed class TipsImagesParam : Asset, ITipsPages
{
    [Stored]
    public string _label { get; set; } = "";

    [Stored]
    public List<TipsData> _tipsDatas { get; set; } = [];

    public int getTipsDataCount() => _tipsDatas.Count;

    public int getPageCount() => getTipsDataCount();

    public TipsData? getTipsData(int index) => index >= 0 && index < _tipsDatas.Count ? _tipsDatas[index] : null;

    public string getLabel() => _label;

    public List<TipsData> getTipsDatas() => _tipsDatas;

    /// <summary>One page: the picture and the caption of each slot, in slot order.</summary>
    public sealed class TipsData
    {
        public List<Sprite?> _sprites { get; set; } = [];

        public List<int> _dbtextIds { get; set; } = [];

        public Sprite? getSprite(int slot) => slot >= 0 && slot < _sprites.Count ? _sprites[slot] : null;

        public int getDBTextId(int slot) => slot >= 0 && slot < _dbtextIds.Count ? _dbtextIds[slot] : 0;
    }
}
