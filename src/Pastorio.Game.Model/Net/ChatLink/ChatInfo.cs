namespace Pastorio.Net.ChatLink;

/// <summary>One line of the chat history as the chat screens show it.</summary>
public class ChatInfo
{
    public ChatUserProfile _profile = new();
    public ChatType _type = new();
    public ChatContents _contents = new();
    public ChatFunction _function = new();

    public class ChatUserProfile
    {
        public int _userNo;

        /// <summary>The sender's account id as decimal text; empty for function and deport lines.</summary>
        public string _zib_uid = string.Empty;

        /// <summary>Empty for game-master, function and deport lines.</summary>
        public string _nickname = string.Empty;
    }

    public class ChatType
    {
        public ChatDefine.eChatType _chatType;
        public ChatDefine.eTextColorType _textColorType;
    }

    public class ChatContents
    {
        public string _message = string.Empty;
        public long _sendTime;

        /// <summary>When the line was made here, milliseconds since 1970 UTC.</summary>
        public long _recvTime;
    }

    public class ChatFunction
    {
        public ChatDefine.eFunctionType _type;
        public int _param;
    }
}
