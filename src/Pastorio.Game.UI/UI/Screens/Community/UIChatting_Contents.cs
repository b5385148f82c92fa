using Pastorio.Engine.UI;

namespace Pastorio.UI.Screens.Community;

/// <summary>The widgets of the chat window.</summary>
public class UIChatting_Contents : UIContentsBase
{
    public List<Label> _nonExcuteLabel = [];
    public Button? _close;
    public Button? _send;
    public Button? _useEmoticon;
    public Button? _closeEmoticon;
    public Button? _townChat;

    /// <summary>The change-channel button; its label shows the channel number.</summary>
    public Button? _changeChannel;
    public IconButton? _textColor;
    public Button? _megaphone;
    public Toggle? _mute;
    public GameObject? _normalHeader;
    public GameObject? _townHeader;
    public Label? _chatNotice;
    public Label? _townNotice;
    public InputField? _input;

    /// <summary>The table that stacks the lines, inside the scroll view.</summary>
    public Table? _table;

    /// <summary>The line every pooled line is copied from.</summary>
    public GameObject? _textTemplate;

    /// <summary>Where idle lines wait.</summary>
    public GameObject? _repository;
    public ProgressBar? _scrollBar;
    public ScrollView? _scrollView;
    public GameObject? _emoticonPanel;
    public List<Pastorio.Engine.UI.Button> _emoticonList = [];
}
