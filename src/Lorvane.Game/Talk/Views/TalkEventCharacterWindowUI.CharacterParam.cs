/*
 * Carries one request or reply of the character windows. The same type travels both ways, so a
 * window must ask isMsgUpdate before it acts on what it receives.
 */
namespace Lorvane.Game.Talk;

public sealed partial class TalkEventCharacterWindowUI
{
    /// <summary>A request to a character window, or a window's reply, which names only its kind and the window's label.</summary>
    public sealed class CharacterParam
    {
        public paramType _paramType;
        public string _charaLabel1 = "";
        public string _charaPos1 = "";
        public string _charaPos2 = "";
        public string _animLabel = "";
        public string _value = "";
        public bool _isLeft;
        public bool _isMask;
        public float _time;

        public enum paramType
        {
            In = 0,
            Out = 1,
            Move = 2,
            MoveIn = 3,
            MoveOut = 4,
            Dir = 5,
            Face = 6,
            Mask = 7,
            EffectMask = 8,
            TextMask = 9,
            Shake = 10,
            ItemIn = 11,
            ItemOut = 12,
            InEnd = 13,
            OutEnd = 14,
            MoveEnd = 15,
            MoveInEnd = 16,
            MoveOutEnd = 17,
            DirEnd = 18,
            FaceEnd = 19,
            MaskEnd = 20,
            EffectMaskEnd = 21,
            ShakeEnd = 22,
            ItemInEnd = 23,
            ItemOutEnd = 24,
        }

        /// <summary>
        /// Splits requests from replies by number alone: ItemOut (12) is a request, InEnd (13) a
        /// reply. A new request kind must therefore stand before InEnd, or the windows would ignore
        /// it.
        /// </summary>
        public bool isMsgUpdate() => _paramType < paramType.InEnd;
    }
}
