using System.Globalization;
using Lorvane.Game.Screens.TitleHome;
using Lorvane.Game.UI;

namespace Lorvane.Playtest;

/// <summary>How long a wander lasts and how it goes: the seed fixes every input, so a failure can be played again.</summary>
public sealed record WanderPlan(int Seed, int Inputs, int OutageEvery, int OutageLength, int CheckEvery);

/// <summary>
/// Random hands on the game from the home hub: taps on what shows (and now and then on nothing), drags, keys and the wheel,
/// a few frames apart. Every so often the server goes down for a stretch of inputs and comes back; after each outage, and every
/// so many inputs, the way home is walked, which must always be there. Any error the game logs fails the run.
/// </summary>
public static class SoakWander
{
    private static readonly Key[] Keys = [Key.Escape, Key.Escape, Key.Enter, Key.Space, Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right, Key.Tab, Key.Backspace];

    public static void Wander(PlaytestGame game, WanderPlan plan)
    {
        var hands = new Hands(game, new Random(plan.Seed));
        var server = new Outages(game, plan);
        game.IsExpectedError = error => server.AreFailuresExpected && IsNetworkFailure(error);
        for (var input = 1; input <= plan.Inputs; input++)
        {
            hands.Act();
            if (server.IsDueDown(input))
                server.GoDown(input, hands.Tally);
            else if (server.IsDueBack(input))
                server.ComeBackAndWalkHome(input);
            else if (!server.IsDown && input % plan.CheckEvery == 0)
                HomeReturn.Walk(game);
        }

        if (server.IsDown)
            server.ComeBackAndWalkHome(plan.Inputs);
        else
            HomeReturn.Walk(game);
        game.IsExpectedError = null;
        Console.WriteLine($"soak: {plan.Inputs} inputs with seed {plan.Seed.ToString(CultureInfo.InvariantCulture)}: {hands.Tally}; home is reachable.");
    }

    /// <summary>The server's stretches down, by input count, and the walk home that follows each.</summary>
    private sealed class Outages(PlaytestGame game, WanderPlan plan)
    {
        private bool _isRecovering;

        public bool IsDown { get; private set; }

        /// <summary>While the server is down, and until the way home has been walked after it came back, requests fail as they must.</summary>
        public bool AreFailuresExpected => IsDown || _isRecovering;

        public bool IsDueDown(int input) => !IsDown && input % plan.OutageEvery == 0;

        public bool IsDueBack(int input) => IsDown && input % plan.OutageEvery == plan.OutageLength;

        public void GoDown(int input, string tally)
        {
            game.StopServer();
            IsDown = _isRecovering = true;
            Console.WriteLine($"soak: input {input}: the server goes down ({tally})");
        }

        public void ComeBackAndWalkHome(int input)
        {
            game.StartServer();
            IsDown = false;
            Console.WriteLine($"soak: input {input}: the server is back");
            HomeReturn.Walk(game);
            _isRecovering = false;
        }
    }

    /// <summary>
    /// The reports of a request that reached no server, or of one refused on the way back up: the network layer's own, and the
    /// download's, whose failed fetch names its HTTP error and whose error event (and its crash report) names the network.
    /// </summary>
    private static readonly string[] NetworkFailureMarks = ["[Net]", "httpError=", "errorType=Network"];

    private static bool IsNetworkFailure(LogEntry error) => NetworkFailureMarks.Any(mark => error.Message.Contains(mark, StringComparison.Ordinal));

    /// <summary>One input at a time, drawn from the seed.</summary>
    private sealed class Hands(PlaytestGame game, Random random)
    {
        private const float Width = 1920;
        private const float Height = 1080;
        private int _taps;
        private int _misses;
        private int _drags;
        private int _keys;
        private int _wheels;
        private int _declines;

        public string Tally => $"{_taps} taps on things, {_misses} on nothing, {_drags} drags, {_keys} keys, {_wheels} turns of the wheel, "
            + $"{_declines} pilot deletions declined";

        public void Act()
        {
            if (IsAskingToDeleteThePilot())
            {
                DeclineTheDeletion();
                return;
            }

            var roll = random.NextDouble();
            if (roll < 0.55)
                TapSomething();
            else if (roll < 0.65)
                TapAnywhere();
            else if (roll < 0.75)
                Drag();
            else if (roll < 0.95)
                PressKey();
            else
                TurnWheel();
            game.RunFrames(random.Next(1, 8));
        }

        /// <summary>
        /// The pilot is what the wander plays with. Deleting it starts the game over at the terms and the first flight, a road
        /// the account scenario walks, so the hands back out of that one question.
        /// </summary>
        private static bool IsAskingToDeleteThePilot() =>
            FwUISSManager.ScreenManager?.dialogStack.Any(dialog => dialog is DataDeleteDialog { isRequestDead: false }) == true;

        private void DeclineTheDeletion()
        {
            _declines++;
            game.Back();
            game.RunFrames(2);
        }

        private void TapSomething()
        {
            var things = Scenes.FindAll<IPointerClickHandler>()
                .OfType<Component>()
                .Where(thing => thing.IsRunning && thing.SceneObject.IsActiveInTree && thing.Transform is RectTransform)
                .ToList();
            if (things.Count == 0)
            {
                TapAnywhere();
                return;
            }

            _taps++;
            game.Click(EventSystem.ScreenCenterOf((RectTransform)things[random.Next(things.Count)].Transform));
        }

        private void TapAnywhere()
        {
            _misses++;
            game.Click(RandomPoint());
        }

        private void Drag()
        {
            _drags++;
            var from = RandomPoint();
            var to = RandomPoint();
            InputQueue.MovePointer(from);
            InputQueue.SetButton(from, isDown: true);
            game.RunFrames(1);
            const int Steps = 6;
            for (var step = 1; step <= Steps; step++)
            {
                InputQueue.MovePointer(Vector2.Lerp(from, to, step / (float)Steps));
                game.RunFrames(1);
            }

            InputQueue.SetButton(to, isDown: false);
            game.RunFrames(1);
        }

        private void PressKey()
        {
            _keys++;
            game.Press(Keys[random.Next(Keys.Length)]);
        }

        private void TurnWheel()
        {
            _wheels++;
            game.TurnWheel((random.NextSingle() * 6f) - 3f);
        }

        private Vector2 RandomPoint() => new(random.NextSingle() * Width, random.NextSingle() * Height);
    }
}
