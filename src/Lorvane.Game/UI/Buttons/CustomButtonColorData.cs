/*
 * Holds the colours and visibility that CustomButton reads when it paints a state. The entries of
 * each list are matched by index with the button's own parts. An ObjectData resolves a state in
 * two steps, first to the plain or selected half and then to the normal, pressed or disable
 * option. New options start white and enabled.
 */
namespace Lorvane.Game.UI;

/// <summary>The colours of a button's images, outlines and texts in each of its six states.</summary>
public sealed class CustomButtonColorData : Asset
{
    [Stored]
    public List<ObjectData> m_imageList { get; set; } = [];

    [Stored]
    public List<OutlineData> m_outlineList { get; set; } = [];

    [Stored]
    public List<ObjectData> m_textList { get; set; } = [];

    public sealed class ObjectData
    {
        public StateData m_nonSelected { get; set; } = new();

        public StateData m_selected { get; set; } = new();

        /// <summary>
        /// A state outside the six, or an option that is null, gives black here and false from
        /// IsEnable.
        /// </summary>
        public Color GetColor(CustomButton.eColorState state) => optionOf(state)?.m_color ?? Color.Black;

        public bool IsEnable(CustomButton.eColorState state) => optionOf(state)?.m_isEnable ?? false;

        private OptionData? optionOf(CustomButton.eColorState state) => state switch
        {
            CustomButton.eColorState.Normal => m_nonSelected.m_normal,
            CustomButton.eColorState.Pressed => m_nonSelected.m_pressed,
            CustomButton.eColorState.Disable => m_nonSelected.m_disable,
            CustomButton.eColorState.SelectedNormal => m_selected.m_normal,
            CustomButton.eColorState.SelectedPressed => m_selected.m_pressed,
            CustomButton.eColorState.SelectedDisable => m_selected.m_disable,
            _ => null,
        };
    }

    public sealed class StateData
    {
        public OptionData m_normal { get; set; } = new();

        public OptionData m_pressed { get; set; } = new();

        public OptionData m_disable { get; set; } = new();
    }

    public sealed class OptionData
    {
        public bool m_isEnable { get; set; } = true;

        public Color m_color { get; set; } = Color.White;
    }

    public sealed class OutlineData
    {
        /// <summary>
        /// Off turns the outline off in all six states; when on, m_objectData decides state by
        /// state.
        /// </summary>
        public bool m_isEnableOutline { get; set; } = true;

        public float m_EffectDistance { get; set; } = 1;

        public ObjectData m_objectData { get; set; } = new();
    }
}
