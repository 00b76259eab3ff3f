namespace OrbitPop.Tests.Text;

/// <summary>One start-button line per supported language, with a digit run in the Thai one.</summary>
internal static class LanguageSamples
{
    public static readonly (string Language, string Text)[] All =
    {
        ("zh", "开始游戏"),
        ("en", "Start Game"),
        ("id", "Mulai Permainan"),
        ("ja", "ゲームスタート"),
        ("fr", "Commencer à jouer"),
        ("th", "เริ่มเกม 123"),
        ("de", "Spiel starten: Größe"),
        ("es", "Empezar el juego ¿sí?"),
        ("pt", "Começar o jogo"),
        ("ko", "게임 시작"),
    };
}
