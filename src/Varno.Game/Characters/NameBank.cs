/*
 * Supplies a name where CharacterDetails has none: on a character's first run with an empty name,
 * and when a player sends a name with nothing usable in it while none is set. The list is split
 * into an array once, and each call draws from that array.
 */
namespace Varno.Game.Characters;

/// <summary>Given names for the characters that have none. The commonest are listed twice.</summary>
public static class NameBank
{
    /// <summary>
    /// Split cuts at commas only and then trims each entry, so line breaks and indentation vanish
    /// while the space inside "Mary Lou" stays. Empty entries are not dropped: a doubled or
    /// trailing comma would add an empty name, which CharacterDetails treats as no name at all.
    /// Keep new entries short, because the cut to MaxNameLength is made on names sent by players
    /// and not on these. An entry must not match a text id either, since FullName looks up the
    /// names of non-players as ids.
    /// </summary>
    static readonly string[] names = """
        Aaron, Abel, Abena, Ada, Adaeze, Adam, Adam, Adele, Adrian, Agnes, Ahmed, Aiko, Aisha, Akira, Alan, Alba,
        Albert, Aldo, Alejandra, Alex, Alfie, Ali, Alice, Alma, Amara, Amelia, Amir, Amos, Ana, Anders, Andre,
        Angus, Anika, Anita, Anouk, Anton, Anton, Arjun, Arlo, Armand, Arne, Asha, Astrid, Aude, Ava, Axel, Aylin,
        Aziz, Babs, Bao, Barbara, Barry, Basil, Bea, Ben, Benedikt, Bernard, Bertha, Beth, Bianca, Bilal, Birgit,
        Bjorn, Blanca, Bo, Bodil, Bodil, Boris, Bram, Brenda, Brian, Bridget, Bruno, Caleb, Camille, Cara, Carl,
        Carmen, Casper, Cecil, Celeste, Chandra, Chen, Chiara, Chidi, Chloe, Ciaran, Clara, Claude, Clive, Colette,
        Colin, Conrad, Cora, Cosmo, Cyril, Cyril, Dagmar, Daisy, Dalia, Damon, Dana, Daniel, Daphne, Dara, Darius,
        Davi, Dawn, Deepa, Delia, Denis, Derek, Desmond, Diana, Diego, Dilys, Dirk, Dmitri, Dolores, Dora, Doris,
        Douglas, Duncan, Ebba, Edda, Edgar, Edgar, Edith, Eduardo, Efua, Eileen, Einar, Elena, Eli, Elif, Elke,
        Ellis, Elsa, Emeka, Emil, Emma, Enid, Enzo, Eric, Erin, Ernest, Esme, Esther, Ethel, Eva, Ewan, Ezra,
        Fabian, Faith, Farah, Farid, Farid, Fatima, Felix, Femi, Fenna, Fergus, Finn, Fiona, Flora, Floris, Frank,
        Freya, Frida, Fritz, Gabriel, Gail, Gareth, Gemma, Geoff, Georgia, Gerda, Gideon, Gilda, Gina, Giorgio,
        Gladys, Glen, Goran, Grace, Graham, Graham, Greta, Gus, Gwen, Hakim, Hal, Hamid, Hana, Hank, Hans, Harriet,
        Haruki, Hassan, Hazel, Hector, Hedda, Heidi, Helga, Henrik, Hilda, Hiro, Holly, Horace, Hugo, Ian, Ibrahim,
        Ida, Idris, Ignacio, Igor, Igor, Ilse, Imani, Imogen, Ines, Ingrid, Ira, Irene, Iris, Isaac, Isla, Ismail,
        Ivan, Ivo, Ivy, Jacinta, Jack, Jade, Jamal, Janet, Jasper, Javier, Jelena, Jens, Jerome, Jill, Jin, Joan,
        Joaquim, Joel, Joel, Johan, Jonas, Jorge, Josie, Joy, Juan, Judith, Jules, Juno, Kai, Kamal, Karin, Karl,
        Kasia, Katya, Keiko, Keith, Kemal, Kenji, Kiran, Kirsten, Klaus, Kofi, Kurt, Kwame, Laila, Lars, Laszlo,
        Laura, Laura, Lea, Leif, Lena, Leo, Leticia, Lev, Lidia, Lin, Linus, Lionel, Liv, Lola, Lorenzo, Lotte,
        Luca, Lucy, Ludo, Luis, Mabel, Madeleine, Magnus, Mai, Malik, Manon, Marco, Margot, Marisol, Marta,
        Mary Lou, Mateo, Mateo, Maud, Maya, Mehmet, Mei, Mercy, Mika, Milan, Milo, Mina, Miriam, Moira, Mona,
        Morris, Musa, Nadia, Nana, Naomi, Nasir, Ned, Neil, Nell, Nestor, Nia, Nico, Nigel, Nikhil, Nils, Nina,
        Noah, Noah, Noor, Nora, Norman, Nuno, Oda, Odile, Olaf, Olga, Olive, Oona, Orla, Oscar, Osman, Otto, Owen,
        Pablo, Paloma, Pascal, Patience, Paula, Pavel, Pearl, Pedro, Peggy, Percy, Petra, Philippa, Pia, Piet, Piet,
        Pilar, Priya, Quentin, Quinn, Rafael, Rahul, Ralph, Ramona, Rani, Rasmus, Ravi, Reza, Rhoda, Rita, Robin,
        Rocco, Rolf, Rosa, Rufus, Ruth, Sabine, Sadie, Salma, Sami, Sanjay, Sanne, Saskia, Selma, Sergei, Sergei,
        Shirin, Sidney, Signe, Simone, Sofia, Soren, Stella, Sunil, Sven, Sybil, Tadeo, Tamar, Tariq, Tess, Thandi,
        Theo, Tilda, Tobias, Tomas, Trudy, Ugo, Ulla, Uma, Ursula, Valentin, Vera, Victor, Vikram, Viola, Viola,
        Walter, Wanda, Wei, Wendy, Willem, Wilma, Xavier, Ximena, Yara, Yasmin, Yuki, Yusuf, Yvonne, Zara, Zeke,
        Zoe, Zoltan
        """.Split(',', StringSplitOptions.TrimEntries);

    /// <summary>
    /// Nothing remembers what was drawn, so two characters can bear the same name. A name listed
    /// twice, as Adam is, fills two places in the array and can be drawn from either.
    /// </summary>
    public static string getRandomName() => Rng.Pick(names);
}
