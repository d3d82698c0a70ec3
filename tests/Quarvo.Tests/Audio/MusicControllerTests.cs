/*
 * Follows the background music through boot, song ends, scene changes and the music switch. The
 * music controller looks at its output once every WatchInterval and starts the next song when none
 * is sounding, so the tests end a song by hand, run the clock for an interval and read what the
 * recording output was asked to play. Entering or leaving the board swaps the current list and
 * starts it from its first song. The last test runs the same controller without an output.
 */
using Quarvo.Platform;
using Quarvo.Presentation;
using Quarvo.Services;

namespace Quarvo.Tests.Audio;

public class MusicControllerTests
{
    /// <summary>
    /// Builds silent clips that can be told apart by their place in the list, so a test can write
    /// the expected order as indexes.
    /// </summary>
    private static List<AudioClip> Playlist(int songs) =>
        Enumerable.Range(0, songs).Select(i => new AudioClip($"song {i}", 44100, 2, () => new short[2])).ToList();

    [Fact]
    public void The_menu_playlist_starts_at_its_first_song_at_the_music_volume_when_the_game_boots()
    {
        using var game = new AudioGame();

        Assert.Same(game.Music.menuSongs[0], game.Out.Playing);
        Assert.Equal(AudioSettings.MusicVolume, game.Out.MusicVolume);
        Assert.Equal(0.1f, game.Music.musicVolume);
    }

    [Theory]
    [InlineData(1, new[] { 0, 0, 0 })]
    [InlineData(2, new[] { 0, 1, 0, 1 })]
    [InlineData(3, new[] { 0, 1, 2, 0 })]
    public void Each_song_that_ends_is_followed_by_the_next_and_the_last_by_the_first(int songs, int[] order)
    {
        using var game = new AudioGame();
        var list = Playlist(songs);
        game.Music.menuSongs = list;
        // The new list is only taken up on a scene change; false selects the menu songs and starts
        // them from index 0.
        game.Music.SceneChanged(false);

        var heard = new List<int> { list.IndexOf(game.Out.Playing!) };
        while (heard.Count < order.Length)
        {
            game.Out.EndSong();
            // One full interval contains a look of the watcher, so exactly one song follows each
            // ended one. With three songs, index 2 is followed by 0.
            game.RunGameSeconds(MusicController.WatchInterval);
            heard.Add(list.IndexOf(game.Out.Playing!));
        }

        Assert.Equal(order, heard);
    }

    [Fact]
    public void An_ended_song_is_noticed_at_the_watchers_next_look_and_not_before()
    {
        using var game = new AudioGame();
        game.Music.SceneChanged(false);

        game.RunGameSeconds(1);
        game.Out.EndSong();
        // The song ends 1 s in, and this run stops 0.05 s short of a full interval, so the silence
        // must still be there. The next 0.1 s crosses the look.
        game.RunGameSeconds(MusicController.WatchInterval - 1 - 0.05);
        Assert.Null(game.Out.Playing);

        game.RunGameSeconds(0.1);
        Assert.Same(game.Music.menuSongs[1], game.Out.Playing);
    }

    [Fact]
    public void Entering_the_board_plays_the_match_list_from_its_first_song_and_leaving_it_the_menu_list_from_its_first()
    {
        using var game = new AudioGame();
        // Moves the menu list on to its second song first; otherwise a return to the first song at
        // the end could not be told from a list that had simply stayed there.
        game.Out.EndSong();
        game.RunGameSeconds(MusicController.WatchInterval);
        Assert.Same(game.Music.menuSongs[1], game.Out.Playing);

        game.EnterBoard();
        Assert.Same(game.Music.gameplaySongs, game.Music.currentSongs);
        Assert.Same(game.Music.gameplaySongs[0], game.Out.Playing);
        game.Out.EndSong();
        game.RunGameSeconds(MusicController.WatchInterval);
        Assert.Same(game.Music.gameplaySongs[1], game.Out.Playing);

        InterfaceController.instance!.ExitGame();
        game.Host.Frame();
        Assert.Same(game.Music.menuSongs, game.Music.currentSongs);
        Assert.Same(game.Music.menuSongs[0], game.Out.Playing);
    }

    [Fact]
    public void With_music_off_the_playlist_keeps_running_silently_and_turning_it_on_resumes_the_song_then_playing()
    {
        using var game = new AudioGame();
        // Counts the songs started so far. By the end only one more may have been added, the one
        // that followed the ended song, which proves that switching the music on again raises the
        // volume without restarting anything.
        var songsBefore = game.Out.Songs.Count;

        game.SetMusic(false);
        Assert.Equal(0f, game.Out.MusicVolume);
        Assert.Same(game.Music.menuSongs[0], game.Out.Playing);

        game.Out.EndSong();
        game.RunGameSeconds(MusicController.WatchInterval);
        // The next song is started even while silent, and it is recorded with volume 0.
        Assert.Equal((game.Music.menuSongs[1], 0f), game.Out.Songs[^1]);

        game.SetMusic(true);
        Assert.Equal(game.Music.musicVolume, game.Out.MusicVolume);
        Assert.Same(game.Music.menuSongs[1], game.Out.Playing);
        Assert.Equal(songsBefore + 1, game.Out.Songs.Count);
    }

    [Fact]
    public void A_second_music_player_made_by_a_later_menu_visit_discards_itself()
    {
        using var game = new AudioGame();
        var first = game.Music;

        // The first controller is still alive and holds the static instance, so the newcomer must
        // destroy itself and leave that instance alone.
        var second = game.Host.Create<MusicController>();

        Assert.True(second.IsDestroyed);
        Assert.Same(first, MusicController.instance);
    }

    [Fact]
    public void With_no_audio_service_the_music_player_plays_nothing_but_still_follows_the_scenes()
    {
        // The host is built by hand here because AudioGame attaches an output before it boots.
        using var host = new HeadlessHost(1) { RethrowErrors = true };
        try
        {
            GameRoot.Install(host);
            host.Boot(Scenes.Menu);
            var music = MusicController.instance!;

            Quarvo.Lobby.MenuController.instance!.Play();
            host.FastForward(MusicController.WatchInterval * 2);

            Assert.Null(music.output);
            Assert.Same(music.gameplaySongs, music.currentSongs);
            // Two intervals have passed with nothing sounding, yet the index stays at 0: without
            // an output the silence does not count as an ended song.
            Assert.Equal(0, music.songIndex);
        }
        finally
        {
            // The player profile is static and outlives the host, so it is replaced even when an
            // assertion fails.
            Quarvo.Core.Player = new Quarvo.Profile.Player();
        }
    }
}
