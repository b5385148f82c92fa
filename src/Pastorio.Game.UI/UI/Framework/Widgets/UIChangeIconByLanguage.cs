using Pastorio.Engine.UI;

namespace Pastorio.UI.Framework.Widgets;

/// <summary>Gives its object's sprite the Korean name in Korean and the other name in every other language.</summary>
public class UIChangeIconByLanguage : Behaviour
{
    public string _iconNameKo = string.Empty;
    public string _iconNameEn = string.Empty;

    /// <summary>Before the first frame, once the template has set the names.</summary>
    protected override void Start()
    {
        UISprite? sprite = GetComponent<UISprite>();
        if (sprite is null) return;
        eLanguageType language = DeviceInfo.Instance?._Option.GetLanguage() ?? eLanguageType.en;
        sprite.SpriteName = language == eLanguageType.ko ? _iconNameKo : _iconNameEn;
    }
}
