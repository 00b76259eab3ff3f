/*
 * Defines what UI sends to other modules and the parameters for the services asked of it. The
 * destination is fixed in each constructor: purchases and offline coins go to DATA, touch signals
 * to GAME, a language change back to UI, and cannon changes to all modules by broadcast. Service
 * parameters are mutable objects, so a provider can answer by writing into the one the caller
 * holds.
 */
using System.Numerics;
using ModuleSDK;

/// <summary>UI messages. FIRE, MOVE and UNFIRE keep their numbers but touch input uses GAME's services.</summary>
public static class UIHeader
{
    /// <summary>
    /// The values are explicit, so the gap at 5 and 6 does not shift the later ones.
    /// </summary>
    public enum SIGNAL
    {
        FIRE = 0,
        MOVE = 1,
        UNFIRE = 2,
        UPGRADE = 3,
        GETOFFLINECOIN = 4,
        LANGUAGE_CHANGE = 7,
        UNLOCK_CANNON = 8,
        CHANGE_CANNON = 9,
    }

    public enum SERVICE { SHOW_LOADING_UI = 0, HIDE_LOADING_UI = 1, GET_COIN_ICON_WORLDPOS = 2 }

    public sealed class FireSignal : UIModule.BaseSignal
    {
        public float m_finger_x;

        public FireSignal() : base((int)SIGNAL.FIRE, MID.GAME) { }
    }

    public sealed class MoveSignal : UIModule.BaseSignal
    {
        public float m_delta_x;
        public float m_finger_x;

        public MoveSignal() : base((int)SIGNAL.MOVE, MID.GAME) { }
    }

    public sealed class UnfireSignal : UIModule.BaseSignal
    {
        public UnfireSignal() : base((int)SIGNAL.UNFIRE, MID.GAME) { }
    }

    /// <summary>A request to DATA to buy, grant or cancel an upgrade.</summary>
    public sealed class UpgradeSignal : UIModule.BaseSignal
    {
        /// <summary>
        /// DataHeader.UpgradeSignal reports back with this same enum, so a change here affects both
        /// the request and its announcement.
        /// </summary>
        public enum Type { Speed = 0, Power = 1, Coin = 2, Offline = 3, None = 4 }

        public enum Reason { kCancel = 0, kClick = 1, kFree = 2 }

        /// <summary>
        /// Set both fields before posting: unset, the reason reads as kCancel and the type as
        /// Speed, because None is 4 and not 0.
        /// </summary>
        public Reason m_reason;
        public Type m_type;

        public UpgradeSignal() : base((int)SIGNAL.UPGRADE, MID.DATA) { }
    }

    /// <summary>Offline coins to add, already doubled or not by the sender.</summary>
    public sealed class GetOfflineCoinSignal : UIModule.BaseSignal
    {
        public int m_coin;

        public GetOfflineCoinSignal() : base((int)SIGNAL.GETOFFLINECOIN, MID.DATA) { }
    }

    public sealed class LanguageChangeSignal : UIModule.BaseSignal
    {
        public LanguageChangeSignal() : base((int)SIGNAL.LANGUAGE_CHANGE, MID.UI) { }
    }

    public sealed class UnlockCannonSignal : UIModule.BaseSignal
    {
        /// <summary>
        /// Starts at -1, which matches no cannon, since the save reader accepts only ids above 0.
        /// </summary>
        public int m_cannon_id = -1;

        public UnlockCannonSignal() : base((int)SIGNAL.UNLOCK_CANNON, MID.INVAID) { }
    }

    /// <summary>
    /// Carries no id, so a receiver has to look up the current cannon itself.
    /// </summary>
    public sealed class ChangeCannonSignal : UIModule.BaseSignal
    {
        public ChangeCannonSignal() : base((int)SIGNAL.CHANGE_CANNON, MID.INVAID) { }
    }

    public sealed class ShowLoadingUIParam : UIModule.BaseParam
    {
        public ShowLoadingUIParam() : base((int)SERVICE.SHOW_LOADING_UI) { }
    }

    public sealed class HideLoadingUIParam : UIModule.BaseParam
    {
        public HideLoadingUIParam() : base((int)SERVICE.HIDE_LOADING_UI) { }
    }

    /// <summary>The provider writes the coin counter icon's world position into <see cref="m_world_pos"/>.</summary>
    public sealed class GetCoinIconWorldPosParam : UIModule.BaseParam
    {
        /// <summary>
        /// Stays zero if nobody answers; InvokeService returns -1 when no module is registered for
        /// the destination.
        /// </summary>
        public Vector3 m_world_pos = Vector3.Zero;

        public GetCoinIconWorldPosParam() : base((int)SERVICE.GET_COIN_ICON_WORLDPOS) { }
    }
}
