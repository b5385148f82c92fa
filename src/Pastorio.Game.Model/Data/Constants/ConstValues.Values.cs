/*
 * Collects fixed numbers and texts: tile scale, limits and special values, seconds per unit,
 * product numbers and reply errors. Several repeat literals that the Utils checks and conversions
 * write out themselves, so a change here does not reach those methods.
 */
namespace Pastorio.Data.Constants;

public static partial class ConstValues
{
    /// <summary>Scale and size of the tile grid.</summary>
    public static class TileBase
    {
        /// <summary>
        /// TileToLocalPos uses the same rates: tile (2, 1) becomes local (1, -1.5), and Coordinate
        /// turns that back into (2, 1). The two undo each other only while the rates multiply to
        /// 0.5.
        /// </summary>
        public const float _xRate = 1.0f;
        public const float _yRate = 0.5f;
        public const float _Width = 16.0f;
        public const float _Height = 16.0f;
    }

    /// <summary>Limits and special values.</summary>
    public static class CustomValue
    {
        public const int _loopAniValue = -1;
        public const int _maxMapSize = 36;
        public const int _maxBuildingCount = 9999;
        public const int _maxEggCount = 100;
        public const int _soldOut = -100;
        public const int _cantBuy = -101;
        /// <summary>
        /// Has the same value as _loopAniValue, so -1 can be read only by knowing which field it
        /// came from.
        /// </summary>
        public const int _cantBreed = -1;
        public const int _pagePerCount = 9;
        public const float _delay = 0.001f;
        public const int _townMakeFee = 30;
        public const int _notiCountNew = 99999;
        public const string _pastorio = "Pastorio";
        public const string _serverVersion = "7.00.00";
        public const string _bundleVersion = "7.00.27";
        public const string _bundleID = "com.orvane.pastorio.razide3.vovudizo.google.global.android.common";
    }

    /// <summary>Seconds per time unit.</summary>
    public static class TimeBase
    {
        /// <summary>
        /// Dividing from the largest unit down splits a duration: 90061 seconds is one day, one
        /// hour, one minute and one second.
        /// </summary>
        public const int _Day = 86400;
        public const int _Hour = 3600;
        public const int _Minute = 60;
        public const int _Second = 1;
    }

    /// <summary>Named product numbers.</summary>
    public static class ObjectNo
    {
        /// <summary>
        /// Must stay equal to the literal in Utils.IsCashFarm; the other farms, the turtle head,
        /// the fence, the two skills and the offerwall are paired with their checks likewise.
        /// </summary>
        public const int _cashFarm = 22005;
        public const int _goldFarm = 22003;
        public const int _townFarm = 22020;
        public const int _riceSeed = 33101;
        public const int _townRiceSeed = 33601;
        public const int _firstTownSymbol = 172001;
        public const int _firstTownFrameNo = 172401;
        public const int _amy_kirin = 19013;
        public const int _zariraz_golden_dragon = 19012;
        public const int _sick_coral = 29704;
        public const int _lucky_bag_coin = 29502;
        public const int _turtle_head = 21006;
        public const int _invisible_fence = 131020;
        public const int _infinity_tower = 135001;
        public const int _best_friend_skill = 220004;
        public const int _recover_egg_skill = 220006;
        public const int _offerwall = 82099;
        public const int _flatRateInApp = 82021;
        public const int _benBoostInApp = 82039;
        public const int _renBoostInApp = 82040;
    }

    /// <summary>Error numbers of server replies that the reply check treats apart.</summary>
    public static class ProtocolErrorNo
    {
        public const int _access_denied = 1;
        public const int _block_user = 1000;
        public const int _maintenance = 1100;
    }
}
