namespace Lorvane.Game.Screens;

/// <summary>Where each tip's pages are, by the tip's label.</summary>
public sealed class TipsParamDic : Asset
{
    [Stored]
    public Dictionary<string, string> _dic { get; set; } = [];

    public string getTipsParamPrefabName(string label) => _dic.GetValueOrDefault(label) ?? "";
}

/// <summary>The pages of one tip: a picture and a caption each.</summary>
public sealed class TipsParam : Asset
{
    [Stored]
    public string _label { get; set; } = "";

    [Stored]
    public List<TipsSprite> _tipsSprites { get; set; } = [];

    public int getTipsSpriteCount() => _tipsSprites.Count;

    public Sprite? getTipsSprite(int index) => index >= 0 && index < _tipsSprites.Count ? _tipsSprites[index]._sprite : null;

    public int getDBTextId(int index) => index >= 0 && index < _tipsSprites.Count ? _tipsSprites[index]._dbtextId : 0;

    public string getLabel() => _label;

    public sealed class TipsSprite
    {
        public Sprite? _sprite { get; set; }

        public int _dbtextId { get; set; }

        public bool isValidSprite() => _sprite != null;
    }
}
